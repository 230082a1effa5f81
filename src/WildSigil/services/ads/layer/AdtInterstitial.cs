/// <summary>The second ad layer's interstitial: keeps one loaded, reloads after a failure with a doubling wait and after every close.</summary>
public sealed class AdtInterstitial : AdtFullscreenAd<AdtInterstitial>, IInterstitialImp
{
    public AdtInterstitial()
        : base(InstallationSettings.Current.LayerInterstitialUnitId)
    {
    }

    protected override FullscreenAdEvents Events => AdMediationSdk.Instance.Interstitial;

    public bool IsReady() => AdMediationSdk.Instance.IsInterstitialReady(unitID);

    public bool ShowInterstitial()
    {
        AdMediationSdk.Instance.ShowInterstitial(unitID);
        return true;
    }

    protected override void RequestLoad() => AdMediationSdk.Instance.LoadInterstitial(unitID);

    protected override void OnInit() => Start(new FullscreenAdHandlers(
        Loaded: (unit, _) =>
        {
            if (IsOurs(unit))
            {
                OnLoadSucceeded();
            }
        },
        LoadFailed: (unit, _) =>
        {
            if (IsOurs(unit))
            {
                RetryLater();
            }
        },
        Displayed: (unit, _) => m_EarnedReward |= IsOurs(unit),
        DisplayFailed: (unit, _, _) =>
        {
            // No result is reported for an interstitial that could not display.
            if (IsOurs(unit))
            {
                LoadAd();
            }
        },
        Hidden: (unit, _) =>
        {
            if (IsOurs(unit))
            {
                ReportThenReload(callback => callback.OnInterstitialFinished(m_EarnedReward));
            }
        }));
}
