/*
 * Runs the ad flow from SDK start-up to each show request. OnInit picks the ad units, subscribes
 * and starts the SDK; its initialised event sets _init and starts the interstitial and rewarded
 * formats, and until then both show methods refuse. A show request passes its checks in order,
 * stores the caller's callback and hands over to the SDK, whose later events settle the result.
 * The rewarded handlers share _getReward, _prop and the pending callback with ShowRewardAd, while
 * interstitials are spaced by a coroutine that counts _interstitalAdCD down.
 */
using System.Collections;
using Game;

/// <summary>
/// The game's front to the ad mediation SDK: keeps one interstitial and one rewarded video loaded, gates interstitials
/// by level and cool-down (parameter row 1002), shows the revive video and reports whether it was watched, and sends
/// the revenue of every impression to analytics. The unit of each format is chosen once, at initialisation, and the
/// same id loads, tests readiness and shows.
/// </summary>
public sealed partial class GLSDKManager : SceneSingleton<GLSDKManager>
{
    private const int AdGateRowId = 1002;
    private const int DefaultInterstitialCoolDown = 60;
    private const float FirstReloadWait = 2;
    private const float LongestReloadWait = 16;

    public string appKey = InstallationSettings.Current.AdSdkKey;
    /// <summary>
    /// Read once, in OnInit, to choose between the two sets of unit ids; changing it later does not
    /// switch units.
    /// </summary>
    public bool isShowAdmob = true;
    public float waitSecond = FirstReloadWait;

    /// <summary>Interstitials switched on.</summary>
    public bool _canShowInterstitial = true;

    /// <summary>Rewarded video switched on.</summary>
    public bool _canVideo = true;

    private readonly string _interAdID = InstallationSettings.Current.InterstitialUnitId;
    private readonly string _rewardAdAID = InstallationSettings.Current.RewardedUnitId;
    private readonly string _bannerID = InstallationSettings.Current.BannerUnitId;
    private readonly string _interAdID_NoAdmob = InstallationSettings.Current.InterstitialUnitIdNoAdmob;
    private readonly string _rewardAdAID_NoAdmob = InstallationSettings.Current.RewardedUnitIdNoAdmob;
    private readonly string _bannerID_NoAdmob = InstallationSettings.Current.BannerUnitIdNoAdmob;
    private readonly WaitForSeconds oneSecond = new(1);
    private readonly OrderedDictionary<string, object?> eventDic = [];

    private bool _init;
    /// <summary>
    /// Seconds left before another interstitial may show; 0 or less means the cool-down is over.
    /// </summary>
    private int _interstitalAdCD;
    private int _interstitalAdCDConfig;
    private Action? _SuccessfulCpAD;
    /// <summary>
    /// Pending rewarded callbacks, combined with += and emptied by FinishRewardedVideo, which
    /// passes each the same result.
    /// </summary>
    private Action<bool>? _SuccesfulRewardAD;
    private bool _getReward;
    /// <summary>
    /// Name given with the last video shown; the click handler reports it to analytics.
    /// </summary>
    private string? _prop;
    private bool isBannerInit;

    private string interstitialUnit = string.Empty;
    private string rewardedUnit = string.Empty;
    private string bannerUnit = string.Empty;

    public bool IsInit => _init;

    private static AdMediationSdk Sdk => AdMediationSdk.Instance;

    /// <summary>True when nothing is to be shown or the interstitial is shown; false when it cannot be shown now.</summary>
    public bool ShowInterstitialAd(int scene, Action? onComplete)
    {
        TemraDebug.Log("加载插屏");
        if (!_canShowInterstitial)
        {
            return true;
        }

        var gate = AdGate();
        // The level gate applies only when the row holds exactly two values: gate[0] is the lowest
        // level allowed, gate[1] the cool-down. With gate[0] = 5, level 4 stops here and level 5
        // goes on. Any other length leaves interstitials ungated by level.
        if (gate.Count == 2 && GamePropertyDataManager.Instance.GetCurLevelId < gate[0])
        {
            TemraDebug.Log("插屏未解锁,离散表配置的关卡未达到", LogColors.Yellow);
            return true;
        }

        var placement = "prop" + scene.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Sent after the switch and level gate but before the other checks, so the event counts
        // every attempt that was allowed, including those that then fail.
        WildsigilEvent.InsertTrigger(placement);
        if (!_init)
        {
            TemraDebug.LogError("The ad SDK is not initialised; no interstitial");
            return false;
        }

        // Tested before the cool-down, so a missing ad is reported to analytics even while the
        // cool-down is running.
        if (!Sdk.IsInterstitialReady(interstitialUnit))
        {
            TemraDebug.LogError("插屏广告未初始化!");
            WildsigilEvent.InsertNotready(placement);
            return false;
        }

        if (_interstitalAdCD >= 1)
        {
            TemraDebug.Log("插屏广告还处于CD中,", LogColors.Yellow);
            return false;
        }

        TemraDebug.Log("插屏广告播放成功", LogColors.Green);
        // The cool-down runs from the show request, not from the close of the ad.
        _interstitalAdCD = _interstitalAdCDConfig;
        StartRoutine(StartIntersititalAdCD());
        _SuccessfulCpAD = onComplete;
        Sdk.ShowInterstitial(interstitialUnit);
        return true;
    }

    /// <summary>Rewarded video is switched on and the SDK has the rewarded unit ready.</summary>
    public bool CanRewardAdReady() => _canVideo && Sdk.IsRewardedAdReady(rewardedUnit);

    /// <summary>Shows the rewarded video; the callback later learns whether the reward was earned.</summary>
    public bool ShowRewardAd(Action<bool>? callback, string prop)
    {
        TemraDebug.Log("加载视频");
        WildsigilEvent.VideoTrigger();
        if (!_canVideo)
        {
            // With video switched off the callback gets false at once and the result is true,
            // meaning handled. The two false returns below never call the callback, so there the
            // caller must react to the return value itself.
            callback?.Invoke(false);
            return true;
        }

        if (!_init)
        {
            TemraDebug.LogError("The ad SDK is not initialised; no rewarded video");
            return false;
        }

        if (!Sdk.IsRewardedAdReady(rewardedUnit))
        {
            TemraDebug.LogError("奖励广告未初始化!");
            return false;
        }

        TemraDebug.LogError("视频广告播放成功");
        // Cleared before the show so that a reward can only come from this video; the reward event
        // sets it and the close reads it.
        _getReward = false;
        _SuccesfulRewardAD += callback;
        Sdk.ShowRewardedAd(rewardedUnit);
        WildsigilEvent.ImpVideo(prop);
        _prop = prop;
        return true;
    }

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }

    protected override void OnInit()
    {
        SceneObject.DontDestroyOnLoad = true;
        // The units must be set before InitializeSdk, because the initialised handler loads ads
        // with them.
        interstitialUnit = isShowAdmob ? _interAdID : _interAdID_NoAdmob;
        rewardedUnit = isShowAdmob ? _rewardAdAID : _rewardAdAID_NoAdmob;
        bannerUnit = isShowAdmob ? _bannerID : _bannerID_NoAdmob;
        Sdk.OnSdkInitializedEvent += OnSdkInitialized;
        Sdk.SetSdkKey(appKey);
        Sdk.InitializeSdk();
        var gate = AdGate();
        // The cool-down is copied once here, whereas ShowInterstitialAd reads the level gate
        // afresh at every call. Without a two-value row it is 60 seconds.
        _interstitalAdCDConfig = gate.Count == 2 ? gate[1] : DefaultInterstitialCoolDown;
    }

    protected override void OnDestroy()
    {
        AdMediationSdk.InstanceNotAutoCreate?.OnSdkInitializedEvent -= OnSdkInitialized;
        UnsubscribeAds();
        base.OnDestroy();
    }

    private static IReadOnlyList<int> AdGate() => ConfigController.Instance.tbDiscreteConfig.Get(AdGateRowId).Data1;

    private void OnSdkInitialized()
    {
        _init = true;
        InitializeInterstitialAds();
        InitializeRewardedAds();
        TemraAttribution.Instance.Init();
    }

    private void UnsubscribeAds()
    {
        // The SDK object may be absent during teardown, and then there is nothing to unsubscribe
        // from.
        if (AdMediationSdk.InstanceNotAutoCreate is not { } sdk)
        {
            return;
        }

        // The handler sets stay null until the SDK has initialised, so a manager destroyed earlier
        // skips them.
        if (interstitialHandlers is not null)
        {
            sdk.Interstitial.Unsubscribe(interstitialHandlers);
        }

        if (rewardedHandlers is not null)
        {
            sdk.Rewarded.Unsubscribe(rewardedHandlers);
        }

        sdk.Rewarded.OnAdReceivedRewardEvent -= OnRewardedAdReceivedRewardEvent;
        sdk.Banner.OnAdRevenuePaidEvent -= OnBannerAdRevenuePaidEvent;
    }

    /// <summary>
    /// Waits a second before the first decrement, then takes one off each second: a cool-down of 60
    /// reaches 0 after 60 seconds and the routine ends.
    /// </summary>
    private IEnumerator StartIntersititalAdCD()
    {
        yield return oneSecond;
        while (true)
        {
            _interstitalAdCD -= 1;
            if (_interstitalAdCD <= 0)
            {
                yield break;
            }

            yield return oneSecond;
        }
    }

    /// <summary>Waits the seconds of game time, then runs the action.</summary>
    private static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    /// <summary>
    /// Doubles the current wait up to the cap: from 2 it gives 4, 8, 16, then stays at 16. It only
    /// computes; the caller has to store the result in waitSecond.
    /// </summary>
    private float NextReloadWait() => Math.Min(2 * waitSecond, LongestReloadWait);
}
