using Game;
using Game.Loop;

/// <summary>
/// What the second ad layer's interstitial and video share: one unit chosen at creation, one load at a time, a
/// doubling wait after each failed load, and the result reported on the main thread before the next load.
/// </summary>
public abstract class AdtFullscreenAd<T> : SceneSingleton<T>
    where T : AdtFullscreenAd<T>, new()
{
    public int retryAttempt;
    public bool isLoading;
    public ISDKMediatonCallBack? m_callback;

    /// <summary>What the close reports: the interstitial was displayed, or the video's reward was granted.</summary>
    public bool m_EarnedReward;

    private FullscreenAdHandlers? handlers;

    protected AdtFullscreenAd(string unitId) => unitID = unitId;

    public string unitID { get; }

    public void RegisterCallBack(ISDKMediatonCallBack callback) => m_callback = callback;

    public void LoadAd()
    {
        if (isLoading)
        {
            return;
        }

        isLoading = true;
        RequestLoad();
    }

    protected abstract FullscreenAdEvents Events { get; }

    protected abstract void RequestLoad();

    /// <summary>Subscribes to our unit's callbacks, then starts the first load.</summary>
    protected void Start(FullscreenAdHandlers ours)
    {
        handlers = ours;
        Events.Subscribe(ours);
        LoadAd();
    }

    protected override void OnDestroy()
    {
        if (AdMediationSdk.InstanceNotAutoCreate is not null && handlers is not null)
        {
            Events.Unsubscribe(handlers);
        }

        base.OnDestroy();
    }

    protected bool IsOurs(string adUnitId) => string.Equals(adUnitId, unitID, StringComparison.Ordinal);

    protected void OnLoadSucceeded()
    {
        isLoading = false;
        retryAttempt = 0;
    }

    protected void RetryLater()
    {
        retryAttempt += 1;
        isLoading = false;
        CoroutineController.Instance.DelayDoAction(AdtRetry.Seconds(retryAttempt), LoadAd);
    }

    /// <summary>On the main thread: the report, then the flag starts from false again and the next ad loads.</summary>
    protected void ReportThenReload(Action<ISDKMediatonCallBack> report) => MainLoop.DispatchMainQueue(() =>
    {
        if (m_callback is not null)
        {
            report(m_callback);
        }

        m_EarnedReward = false;
        LoadAd();
    });
}
