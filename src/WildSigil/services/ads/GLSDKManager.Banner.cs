/// <summary>The revenue event every paid impression sends, and the dormant banner set-up and delayed call.</summary>
public sealed partial class GLSDKManager
{
    /// <summary>Creates the banner once, when the SDK is ready and the player has been asked for a rating; it is never shown.</summary>
    public void InitializeBannerAds()
    {
        if (!_init || isBannerInit || GlobalDataManager.Instance.isNeedRating != 1)
        {
            return;
        }

        isBannerInit = true;
        Sdk.CreateBanner(bannerUnit, BannerPosition.BottomCenter);
        Sdk.SetBannerBackgroundColor(bannerUnit, new Color(1, 1, 1, 1));
        Sdk.Banner.OnAdRevenuePaidEvent += OnBannerAdRevenuePaidEvent;
    }

    /// <summary>Runs the action after the current reload wait, then doubles the wait up to its cap.</summary>
    public void ReLoadWaitSecond(Action? callBack)
    {
        StartRoutine(After(waitSecond, () => callBack?.Invoke()));
        waitSecond = NextReloadWait();
    }

    private void OnBannerAdRevenuePaidEvent(string unitId, AdInfo adInfo)
    {
        if (string.Equals(unitId, bannerUnit, StringComparison.Ordinal))
        {
            TemraDebug.Log("OnBannerAdRevenuePaidEvent: " + adInfo);
            SendAdRevenue(adInfo);
        }
    }

    private void SendAdRevenue(AdInfo adInfo) =>
        SendAdRevenue(adInfo.NetworkName, adInfo.NetworkName, adInfo.AdUnitIdentifier, adInfo.AdFormat, adInfo.Revenue, "USD");

    private void SendAdRevenue(string ad_platform, string ad_source, string ad_unit_name, string ad_format, double value, string currency) =>
        AnalyticsMap.Send(
            eventDic,
            "ad_impression",
            [("ad_platform", ad_platform), ("ad_source", ad_source), ("ad_unit_name", ad_unit_name), ("ad_format", ad_format), ("value", value), ("currency", currency)]);
}
