/// <summary>
/// The rewarded video's SDK callbacks: the pending callbacks learn at the close whether the reward came first, and
/// learn false when the video fails to display.
/// </summary>
public sealed partial class GLSDKManager
{
    private FullscreenAdHandlers? rewardedHandlers;

    private void InitializeRewardedAds()
    {
        rewardedHandlers = new FullscreenAdHandlers(
            LoadFailed: OnRewardedAdLoadFailedEvent,
            DisplayFailed: OnRewardedAdDisplayFailedEvent,
            Clicked: OnRewardedAdClickedEvent,
            Hidden: OnRewardedAdHiddenEvent,
            RevenuePaid: OnRewardedAdRevenuePaidEvent);
        Sdk.Rewarded.Subscribe(rewardedHandlers);
        Sdk.Rewarded.OnAdReceivedRewardEvent += OnRewardedAdReceivedRewardEvent;
        if (_canVideo)
        {
            LoadRewardedAd();
        }
    }

    private void LoadRewardedAd() => Sdk.LoadRewardedAd(rewardedUnit);

    private bool IsOurRewarded(string unitId) => string.Equals(unitId, rewardedUnit, StringComparison.Ordinal);

    /// <summary>Retries after the current reload wait, which only the interstitial's back-off changes.</summary>
    private void OnRewardedAdLoadFailedEvent(string unitId, AdErrorInfo errorInfo)
    {
        if (IsOurRewarded(unitId))
        {
            StartRoutine(After(waitSecond, LoadRewardedAd));
        }
    }

    private void OnRewardedAdDisplayFailedEvent(string unitId, AdErrorInfo errorInfo, AdInfo adInfo)
    {
        if (IsOurRewarded(unitId))
        {
            LoadRewardedAd();
            FinishRewardedVideo(false);
        }
    }

    private void OnRewardedAdClickedEvent(string unitId, AdInfo adInfo)
    {
        if (IsOurRewarded(unitId))
        {
            WildsigilEvent.ClickVideo(_prop ?? string.Empty);
        }
    }

    private void OnRewardedAdReceivedRewardEvent(string unitId, AdReward reward, AdInfo adInfo)
    {
        if (IsOurRewarded(unitId))
        {
            _getReward = true;
        }
    }

    private void OnRewardedAdHiddenEvent(string unitId, AdInfo adInfo)
    {
        if (IsOurRewarded(unitId))
        {
            var rewarded = _getReward;
            LoadRewardedAd();
            FinishRewardedVideo(rewarded);
        }
    }

    private void OnRewardedAdRevenuePaidEvent(string unitId, AdInfo adInfo)
    {
        if (IsOurRewarded(unitId))
        {
            TemraDebug.Log("OnRewardedAdRevenuePaidEvent: " + adInfo, LogColors.Green);
            SendAdRevenue(adInfo);
        }
    }

    /// <summary>
    /// Clears the pending callbacks and the reward flag before running the callbacks, so a callback that asks for
    /// another video is kept rather than dropped.
    /// </summary>
    private void FinishRewardedVideo(bool rewarded)
    {
        var pending = _SuccesfulRewardAD;
        _SuccesfulRewardAD = null;
        _getReward = false;
        pending?.Invoke(rewarded);
    }
}
