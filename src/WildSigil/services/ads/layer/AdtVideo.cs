using Game;
using Game.Loop;

/// <summary>The second ad layer's rewarded video: keeps one loaded and reports at each close whether the reward was granted.</summary>
public sealed class AdtVideo : SceneSingleton<AdtVideo>, IVideoImp
{
    public readonly string unitID = InstallationSettings.Current.LayerRewardedUnitId;
    public int retryAttempt;
    public bool isLoading;
    public bool videoAvailable;
    public ISDKMediatonCallBack? m_callback;

    /// <summary>The reward was granted; reported at the close.</summary>
    public bool m_EarnedReward;

    private static RewardedAdEvents Events => AdMediationSdk.Instance.Rewarded;

    public bool IsReady() => AdMediationSdk.Instance.IsRewardedAdReady(unitID);

    public bool ShowVideo()
    {
        videoAvailable = false;
        AdMediationSdk.Instance.ShowRewardedAd(unitID);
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
        AdMediationSdk.Instance.LoadRewardedAd(unitID);
    }

    protected override void OnInit()
    {
        Events.OnAdLoadedEvent += OnLoaded;
        Events.OnAdLoadFailedEvent += OnLoadFailed;
        Events.OnAdDisplayFailedEvent += OnDisplayFailed;
        Events.OnAdReceivedRewardEvent += OnReceivedReward;
        Events.OnAdHiddenEvent += OnHidden;
        LoadAd();
    }

    protected override void OnDestroy()
    {
        if (AdMediationSdk.InstanceNotAutoCreate is { } sdk)
        {
            sdk.Rewarded.OnAdLoadedEvent -= OnLoaded;
            sdk.Rewarded.OnAdLoadFailedEvent -= OnLoadFailed;
            sdk.Rewarded.OnAdDisplayFailedEvent -= OnDisplayFailed;
            sdk.Rewarded.OnAdReceivedRewardEvent -= OnReceivedReward;
            sdk.Rewarded.OnAdHiddenEvent -= OnHidden;
        }

        base.OnDestroy();
    }

    private bool IsOurs(string adUnitId) => string.Equals(adUnitId, unitID, StringComparison.Ordinal);

    private void OnLoaded(string adUnitId, AdInfo adInfo)
    {
        if (IsOurs(adUnitId))
        {
            retryAttempt = 0;
            isLoading = false;
            videoAvailable = true;
        }
    }

    private void OnLoadFailed(string adUnitId, AdErrorInfo errorInfo)
    {
        if (!IsOurs(adUnitId))
        {
            return;
        }

        retryAttempt += 1;
        isLoading = false;
        videoAvailable = false;
        CoroutineController.Instance.DelayDoAction(AdtRetry.Seconds(retryAttempt), LoadAd);
    }

    private void OnReceivedReward(string adUnitId, AdReward reward, AdInfo adInfo)
    {
        if (IsOurs(adUnitId))
        {
            m_EarnedReward = true;
        }
    }

    private void OnDisplayFailed(string adUnitId, AdErrorInfo errorInfo, AdInfo adInfo)
    {
        if (!IsOurs(adUnitId))
        {
            return;
        }

        m_EarnedReward = false;
        MainLoop.DispatchMainQueue(() =>
        {
            m_callback?.OnVideoFinished(false);
            LoadAd();
        });
    }

    private void OnHidden(string adUnitId, AdInfo adInfo)
    {
        if (!IsOurs(adUnitId))
        {
            return;
        }

        MainLoop.DispatchMainQueue(() =>
        {
            m_callback?.OnVideoFinished(m_EarnedReward);
            m_EarnedReward = false;
            LoadAd();
        });
    }
}
