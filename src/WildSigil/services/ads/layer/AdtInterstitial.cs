using Game;
using Game.Loop;

/// <summary>The second ad layer's interstitial: keeps one loaded, reloads after a failure with a doubling wait and after every close.</summary>
public sealed class AdtInterstitial : SceneSingleton<AdtInterstitial>, IInterstitialImp
{
    public readonly string unitID = InstallationSettings.Current.LayerInterstitialUnitId;
    public int retryAttempt;
    public bool isLoading;
    public ISDKMediatonCallBack? m_callback;

    /// <summary>The ad was displayed; reported at its close.</summary>
    public bool m_EarnedReward;

    private static FullscreenAdEvents Events => AdMediationSdk.Instance.Interstitial;

    public bool IsReady() => AdMediationSdk.Instance.IsInterstitialReady(unitID);

    public bool ShowInterstitial()
    {
        AdMediationSdk.Instance.ShowInterstitial(unitID);
        return true;
    }

    public void RegisterCallBack(ISDKMediatonCallBack callback) => m_callback = callback;

    public void LoadAd()
    {
        if (isLoading)
        {
            return;
        }

        isLoading = true;
        AdMediationSdk.Instance.LoadInterstitial(unitID);
    }

    protected override void OnInit()
    {
        Events.OnAdLoadedEvent += OnLoaded;
        Events.OnAdLoadFailedEvent += OnLoadFailed;
        Events.OnAdDisplayedEvent += OnDisplayed;
        Events.OnAdDisplayFailedEvent += OnDisplayFailed;
        Events.OnAdHiddenEvent += OnHidden;
        LoadAd();
    }

    protected override void OnDestroy()
    {
        if (AdMediationSdk.InstanceNotAutoCreate is { } sdk)
        {
            sdk.Interstitial.OnAdLoadedEvent -= OnLoaded;
            sdk.Interstitial.OnAdLoadFailedEvent -= OnLoadFailed;
            sdk.Interstitial.OnAdDisplayedEvent -= OnDisplayed;
            sdk.Interstitial.OnAdDisplayFailedEvent -= OnDisplayFailed;
            sdk.Interstitial.OnAdHiddenEvent -= OnHidden;
        }

        base.OnDestroy();
    }

    private bool IsOurs(string adUnitId) => string.Equals(adUnitId, unitID, StringComparison.Ordinal);

    private void OnLoaded(string adUnitId, AdInfo adInfo)
    {
        if (IsOurs(adUnitId))
        {
            isLoading = false;
            retryAttempt = 0;
        }
    }

    private void OnLoadFailed(string adUnitId, AdErrorInfo errorInfo)
    {
        if (!IsOurs(adUnitId))
        {
            return;
        }

        retryAttempt += 1;
        CoroutineController.Instance.DelayDoAction(AdtRetry.Seconds(retryAttempt), LoadAd);
        isLoading = false;
    }

    private void OnDisplayed(string adUnitId, AdInfo adInfo)
    {
        if (IsOurs(adUnitId))
        {
            m_EarnedReward = true;
        }
    }

    /// <summary>No result is reported for an interstitial that could not display.</summary>
    private void OnDisplayFailed(string adUnitId, AdErrorInfo errorInfo, AdInfo adInfo)
    {
        if (IsOurs(adUnitId))
        {
            LoadAd();
        }
    }

    private void OnHidden(string adUnitId, AdInfo adInfo)
    {
        if (!IsOurs(adUnitId))
        {
            return;
        }

        MainLoop.DispatchMainQueue(() =>
        {
            m_callback?.OnInterstitialFinished(m_EarnedReward);
            m_EarnedReward = false;
            LoadAd();
        });
    }
}
