/// <summary>The second ad layer's rewarded video: keeps one loaded and reports at each close whether the reward was granted.</summary>
public sealed class AdtVideo : AdtFullscreenAd<AdtVideo>, IVideoImp
{
    /// <summary>
    /// Follows the load events and drops to false on a show or a failed load; IsReady asks the SDK
    /// and does not read it.
    /// </summary>
    public bool videoAvailable;

    public AdtVideo()
        : base(InstallationSettings.Current.LayerRewardedUnitId)
    {
    }

    protected override FullscreenAdEvents Events => AdMediationSdk.Instance.Rewarded;

    public bool IsReady() => AdMediationSdk.Instance.IsRewardedAdReady(unitID);

    public bool ShowVideo()
    {
        videoAvailable = false;
        AdMediationSdk.Instance.ShowRewardedAd(unitID);
        return true;
    }

    protected override void RequestLoad() => AdMediationSdk.Instance.LoadRewardedAd(unitID);

    protected override void OnInit()
    {
        // The reward event is not part of the handler set that Start subscribes, so it is added
        // here, before the first load, and removed separately in OnDestroy.
        AdMediationSdk.Instance.Rewarded.OnAdReceivedRewardEvent += OnReceivedReward;
        Start(new FullscreenAdHandlers(
            Loaded: (unit, _) =>
            {
                if (IsOurs(unit))
                {
                    OnLoadSucceeded();
                    videoAvailable = true;
                }
            },
            LoadFailed: (unit, _) =>
            {
                if (IsOurs(unit))
                {
                    videoAvailable = false;
                    // Waits 2 seconds after the first failure, 4 after the second, and 64 from the
                    // sixth on.
                    RetryLater();
                }
            },
            DisplayFailed: (unit, _, _) =>
            {
                if (IsOurs(unit))
                {
                    m_EarnedReward = false;
                    ReportThenReload(callback => callback.OnVideoFinished(false));
                }
            },
            Hidden: (unit, _) =>
            {
                if (IsOurs(unit))
                {
                    // The flag is read when the dispatched report runs, just before
                    // ReportThenReload clears it, so a reward arriving between the close and the
                    // report still counts.
                    ReportThenReload(callback => callback.OnVideoFinished(m_EarnedReward));
                }
            }));
    }

    protected override void OnDestroy()
    {
        AdMediationSdk.InstanceNotAutoCreate?.Rewarded.OnAdReceivedRewardEvent -= OnReceivedReward;
        base.OnDestroy();
    }

    /// <summary>
    /// Uses |= so that an event for another unit cannot wipe out a reward already earned.
    /// </summary>
    private void OnReceivedReward(string adUnitId, AdReward reward, AdInfo adInfo) => m_EarnedReward |= IsOurs(adUnitId);
}
