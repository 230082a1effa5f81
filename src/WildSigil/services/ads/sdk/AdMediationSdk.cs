using Game;
using Game.Loop;

/// <summary>
/// Our stand-in for the ad mediation SDK, with the calls and callbacks the ad layers use. Every callback is delivered
/// on the main-loop queue, never inside the call. A shown interstitial or rewarded video is presented by
/// <see cref="Placeholder"/>; with <see cref="FillsAds"/> off every load fails, so no ad is ever ready.
/// </summary>
public sealed class AdMediationSdk : Singleton<AdMediationSdk>
{
    public const string InterstitialFormat = "INTER";
    public const string RewardedFormat = "REWARDED";
    public const string BannerFormat = "BANNER";

    private readonly HashSet<string> readyInterstitials = new(StringComparer.Ordinal);
    private readonly HashSet<string> readyRewarded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StandInBanner> banners = new(StringComparer.Ordinal);
    private readonly List<AdSdkCall> calls = [];
    private string sdkKey = string.Empty;
    private bool initializing;

    public event Action? OnSdkInitializedEvent;

    public FullscreenAdEvents Interstitial { get; } = new();

    public RewardedAdEvents Rewarded { get; } = new();

    public AdLoadEvents Banner { get; } = new();

    public bool IsInitialized { get; private set; }

    /// <summary>Loads succeed; off, every load fails with no fill. Starts from the installation setting.</summary>
    public bool FillsAds { get; set; } = InstallationSettings.Current.StandInAdsReady;

    /// <summary>Units whose loads fail even while the SDK fills the others.</summary>
    public HashSet<string> UnfilledUnits { get; } = new(StringComparer.Ordinal);

    /// <summary>Every load and show asked for, in order ("LoadInterstitial", "ShowRewardedAd", ...).</summary>
    public IReadOnlyList<AdSdkCall> Calls => calls;

    /// <summary>The name of the network that fills the stand-in's ads.</summary>
    public string NetworkName { get; set; } = "Stand-in";

    /// <summary>Presents shown ads; without one, every show fails to display.</summary>
    public IAdPlaceholder? Placeholder { get; set; } = new WindowAdPlaceholder();

    public void SetSdkKey(string key) => sdkKey = key ?? string.Empty;

    /// <summary>Reports initialised on the queue; without a key the SDK never starts.</summary>
    public void InitializeSdk()
    {
        if (IsInitialized || initializing)
        {
            return;
        }

        if (sdkKey.Length == 0)
        {
            TemraDebug.LogError("The ad SDK has no SDK key; it does not start");
            return;
        }

        initializing = true;
        Deliver(() =>
        {
            IsInitialized = true;
            OnSdkInitializedEvent?.Invoke();
        });
    }

    public void LoadInterstitial(string unitId)
    {
        Record(nameof(LoadInterstitial), unitId);
        Load(readyInterstitials, Interstitial, unitId, InterstitialFormat);
    }

    public bool IsInterstitialReady(string unitId) => readyInterstitials.Contains(unitId);

    public void ShowInterstitial(string unitId)
    {
        Record(nameof(ShowInterstitial), unitId);
        Show(readyInterstitials, Interstitial, unitId, InterstitialFormat, null);
    }

    public void LoadRewardedAd(string unitId)
    {
        Record(nameof(LoadRewardedAd), unitId);
        Load(readyRewarded, Rewarded, unitId, RewardedFormat);
    }

    public bool IsRewardedAdReady(string unitId) => readyRewarded.Contains(unitId);

    public void ShowRewardedAd(string unitId)
    {
        Record(nameof(ShowRewardedAd), unitId);
        Show(readyRewarded, Rewarded, unitId, RewardedFormat, Rewarded);
    }

    /// <summary>Creates (and loads) the banner of the unit; the desktop draws no banner, so it only records its state.</summary>
    public void CreateBanner(string unitId, BannerPosition position)
    {
        Record(nameof(CreateBanner), unitId);
        if (!RefuseBeforeInit(unitId))
        {
            banners[unitId] = new StandInBanner(position);
            DeliverLoadResult(null, Banner, unitId, BannerFormat);
        }
    }

    public void SetBannerBackgroundColor(string unitId, Color color)
    {
        if (banners.TryGetValue(unitId, out var banner))
        {
            banner.Background = color;
        }
    }

    public void ShowBanner(string unitId)
    {
        Record(nameof(ShowBanner), unitId);
        SetBannerVisible(unitId, true);
    }

    public void HideBanner(string unitId)
    {
        Record(nameof(HideBanner), unitId);
        SetBannerVisible(unitId, false);
    }

    /// <summary>The banner's requested state, or none when the unit has no banner.</summary>
    public (BannerPosition Position, Color Background, bool Visible)? GetBanner(string unitId) =>
        banners.TryGetValue(unitId, out var banner) ? (banner.Position, banner.Background, banner.Visible) : null;

    private static void Deliver(Action callback) => MainLoop.DispatchMainQueue(callback);

    private void Record(string call, string unitId) => calls.Add(new AdSdkCall(call, unitId, Time.ScaledTime));

    private void SetBannerVisible(string unitId, bool visible)
    {
        if (banners.TryGetValue(unitId, out var banner))
        {
            banner.Visible = visible;
        }
    }

    private AdInfo Info(string unitId, string format) => new(unitId, format, NetworkName, "placeholder", 0);

    private bool RefuseBeforeInit(string unitId)
    {
        if (IsInitialized && unitId.Length > 0)
        {
            return false;
        }

        TemraDebug.LogWarning(IsInitialized ? "The ad SDK got no unit id" : "The ad SDK is not initialised; the request is ignored");
        return true;
    }

    private void Load(HashSet<string> ready, AdLoadEvents events, string unitId, string format)
    {
        if (!RefuseBeforeInit(unitId))
        {
            DeliverLoadResult(ready, events, unitId, format);
        }
    }

    private void DeliverLoadResult(HashSet<string>? ready, AdLoadEvents events, string unitId, string format)
    {
        var fills = FillsAds && !UnfilledUnits.Contains(unitId);
        Deliver(() =>
        {
            if (!fills)
            {
                events.RaiseLoadFailed(unitId, AdErrorInfo.NoFill);
                return;
            }

            ready?.Add(unitId);
            events.RaiseLoaded(unitId, Info(unitId, format));
        });
    }

    private void Show(HashSet<string> ready, FullscreenAdEvents events, string unitId, string format, RewardedAdEvents? rewarded)
    {
        var info = Info(unitId, format);
        if (!ready.Remove(unitId))
        {
            Deliver(() => events.RaiseDisplayFailed(unitId, AdErrorInfo.NotReady, info));
            return;
        }

        var closed = false;
        var request = new AdPlaceholderRequest(
            isRewarded: rewarded is not null,
            displayed: () => Deliver(() =>
            {
                events.RaiseDisplayed(unitId, info);
                events.RaiseRevenuePaid(unitId, info);
            }),
            clicked: () => Deliver(() => events.RaiseClicked(unitId, info)),
            watched: () => Deliver(() => rewarded?.RaiseReceivedReward(unitId, new AdReward("revive", 1), info)),
            closed: () =>
            {
                if (!closed)
                {
                    closed = true;
                    Deliver(() => events.RaiseHidden(unitId, info));
                }
            });
        if (Placeholder?.Open(request) != true)
        {
            Deliver(() => events.RaiseDisplayFailed(unitId, AdErrorInfo.CannotPresent, info));
        }
    }

    /// <summary>A banner's requested place, colour and visibility.</summary>
    private sealed class StandInBanner(BannerPosition position)
    {
        public BannerPosition Position { get; } = position;

        public Color Background { get; set; } = Color.White;

        public bool Visible { get; set; }
    }
}
