/// <summary>The interstitial's SDK callbacks: reload with a doubling wait after a failed load, reload after every show.</summary>
public sealed partial class GLSDKManager
{
    private FullscreenAdHandlers? interstitialHandlers;

    private void InitializeInterstitialAds()
    {
        interstitialHandlers = new FullscreenAdHandlers(
            LoadFailed: OnInterstitialLoadFailedEvent,
            DisplayFailed: OnInterstitialDisplayFailedEvent,
            Displayed: OnInterstitialDisplayedEvent,
            Clicked: OnInterstitialClickedEvent,
            Hidden: OnInterstitialHiddenEvent,
            RevenuePaid: OnInterstitialAdRevenuePaidEvent);
        Sdk.Interstitial.Subscribe(interstitialHandlers);
        if (_canShowInterstitial)
        {
            LoadInterstitial();
        }
    }

    private void LoadInterstitial() => Sdk.LoadInterstitial(interstitialUnit);

    private bool IsOurInterstitial(string unitId) => string.Equals(unitId, interstitialUnit, StringComparison.Ordinal);

    private void OnInterstitialLoadFailedEvent(string unitId, AdErrorInfo errorInfo)
    {
        if (!IsOurInterstitial(unitId))
        {
            return;
        }

        waitSecond = NextReloadWait();
        StartRoutine(After(waitSecond, LoadInterstitial));
    }

    /// <summary>The completion action does not run; the cool-down already started keeps running.</summary>
    private void OnInterstitialDisplayFailedEvent(string unitId, AdErrorInfo errorInfo, AdInfo adInfo)
    {
        if (IsOurInterstitial(unitId))
        {
            LoadInterstitial();
        }
    }

    /// <summary>Only a closed interstitial brings the reload wait back to its start; the completion action stays set.</summary>
    private void OnInterstitialHiddenEvent(string unitId, AdInfo adInfo)
    {
        if (!IsOurInterstitial(unitId))
        {
            return;
        }

        waitSecond = FirstReloadWait;
        _SuccessfulCpAD?.Invoke();
        LoadInterstitial();
    }

    private void OnInterstitialDisplayedEvent(string unitId, AdInfo adInfo) =>
        CheckAdmobNetwork(unitId, adInfo, WildsigilEvent.MaxAdDisplayedCheck, "OnInterstitialDisplayedEvent");

    private void OnInterstitialClickedEvent(string unitId, AdInfo adInfo) =>
        CheckAdmobNetwork(unitId, adInfo, WildsigilEvent.MaxAdClickedCheck, "OnInterstitialClickedEvent");

    /// <summary>Reports a display or click of our interstitial when a network named like "admob" filled it.</summary>
    private void CheckAdmobNetwork(string unitId, AdInfo adInfo, Action<string, string, string> send, string callbackName)
    {
        if (!IsOurInterstitial(unitId) || !adInfo.NetworkName.ToLowerInvariant().Contains("admob", StringComparison.Ordinal))
        {
            return;
        }

        send(adInfo.NetworkName, adInfo.AdFormat, adInfo.NetworkPlacement);
        TemraDebug.Log(callbackName + " NetworkName:" + adInfo.NetworkName + ";AdFormat:" + adInfo.AdFormat + ";NetworkPlacement:" + adInfo.NetworkPlacement);
    }

    private void OnInterstitialAdRevenuePaidEvent(string unitId, AdInfo adInfo)
    {
        if (IsOurInterstitial(unitId))
        {
            TemraDebug.Log("OnInterstitialAdRevenuePaidEvent: " + adInfo, LogColors.Green);
            SendAdRevenue(adInfo);
        }
    }
}
