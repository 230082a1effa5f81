/// <summary>The interstitial's SDK callbacks: reload with a doubling wait after a failed load, reload after every show.</summary>
public sealed partial class GLSDKManager
{
    private void InitializeInterstitialAds()
    {
        var events = Sdk.Interstitial;
        events.OnAdLoadedEvent += OnInterstitialLoadedEvent;
        events.OnAdLoadFailedEvent += OnInterstitialLoadFailedEvent;
        events.OnAdDisplayFailedEvent += OnInterstitialDisplayFailedEvent;
        events.OnAdHiddenEvent += OnInterstitialHiddenEvent;
        events.OnAdDisplayedEvent += OnInterstitialDisplayedEvent;
        events.OnAdClickedEvent += OnInterstitialClickedEvent;
        events.OnAdRevenuePaidEvent += OnInterstitialAdRevenuePaidEvent;
        if (_canShowInterstitial)
        {
            LoadInterstitial();
        }
    }

    private void UnsubscribeInterstitial(FullscreenAdEvents events)
    {
        events.OnAdLoadedEvent -= OnInterstitialLoadedEvent;
        events.OnAdLoadFailedEvent -= OnInterstitialLoadFailedEvent;
        events.OnAdDisplayFailedEvent -= OnInterstitialDisplayFailedEvent;
        events.OnAdHiddenEvent -= OnInterstitialHiddenEvent;
        events.OnAdDisplayedEvent -= OnInterstitialDisplayedEvent;
        events.OnAdClickedEvent -= OnInterstitialClickedEvent;
        events.OnAdRevenuePaidEvent -= OnInterstitialAdRevenuePaidEvent;
    }

    private void LoadInterstitial() => Sdk.LoadInterstitial(interstitialUnit);

    private bool IsOurInterstitial(string unitId) => string.Equals(unitId, interstitialUnit, StringComparison.Ordinal);

    private void OnInterstitialLoadedEvent(string unitId, AdInfo adInfo)
    {
    }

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

    private void OnInterstitialDisplayedEvent(string unitId, AdInfo adInfo)
    {
        if (!IsOurInterstitial(unitId) || !adInfo.NetworkName.ToLowerInvariant().Contains("admob", StringComparison.Ordinal))
        {
            return;
        }

        WildsigilEvent.MaxAdDisplayedCheck(adInfo.NetworkName, adInfo.AdFormat, adInfo.NetworkPlacement);
        TemraDebug.Log("OnInterstitialDisplayedEvent NetworkName:" + adInfo.NetworkName + ";AdFormat:" + adInfo.AdFormat + ";NetworkPlacement:" + adInfo.NetworkPlacement);
    }

    private void OnInterstitialClickedEvent(string unitId, AdInfo adInfo)
    {
        if (!IsOurInterstitial(unitId) || !adInfo.NetworkName.ToLowerInvariant().Contains("admob", StringComparison.Ordinal))
        {
            return;
        }

        WildsigilEvent.MaxAdClickedCheck(adInfo.NetworkName, adInfo.AdFormat, adInfo.NetworkPlacement);
        TemraDebug.Log("OnInterstitialClickedEvent NetworkName:" + adInfo.NetworkName + ";AdFormat:" + adInfo.AdFormat + ";NetworkPlacement:" + adInfo.NetworkPlacement);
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
