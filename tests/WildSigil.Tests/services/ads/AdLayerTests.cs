/*
 * Drives the second ad layer, mainly through ADMediation_SDK, and reads the outcome from
 * callbacks, recorded SDK calls and analytics events. Time moves only through Step and RunFor on
 * AdTestContext, so tests step after initialising, showing and closing before they look at
 * results. Placeholder.Last is the ad on display, and Watched and Closed play the player's part.
 * With start: false the layer has to bring up the SDK itself; without it the ad manager has
 * already done so.
 */
namespace WildSigil.Tests.Services.Ads;

/// <summary>The second ad layer over the same stand-in SDK, which the ad manager may have started already.</summary>
public sealed class AdLayerTests
{
    /// <summary>
    /// The layer has its own unit ids, distinct from AdTestContext.InterstitialUnit, so recorded
    /// calls can be told apart by who made them.
    /// </summary>
    private const string LayerInterstitial = "9e0b41d25ac3f678";
    private const string LayerBanner = "a1c7f0b2e94d3c68";

    [Fact]
    public void Before_the_layer_is_ready_every_query_and_show_is_false_and_sends_nothing()
    {
        using var ads = new AdTestContext("[]", start: false);
        var completed = 0;
        var front = ADMediation_SDK.Instance;

        // True here means only that initialising was accepted; the layer becomes usable during the
        // steps below.
        Assert.True(front.InitSDKManager(() => completed++));
        // The chain stops at the first true, so a false result proves that all five calls ran and
        // returned false.
        Assert.False(front.IsCanShowInterstitialAD() || front.ShowInterstitialAD() || front.IsCanPlayVideo() || front.ShowRewardVideo() || front.ShowOrHideBannerAD(true));
        Assert.Empty(ads.EventNames);
        ads.Step(3);

        Assert.True(front.isInit);
        Assert.Equal(1, completed);
        Assert.True(front.IsCanPlayVideo());
        // Only the query made once the layer was ready is reported; the same query before that
        // left no event.
        Assert.Equal(["s_canwatchvideo"], ads.EventNames);
        Assert.Equal("true", AnalyticsSdk.Recorded[0]["can"]);
    }

    [Fact]
    public void Interstitial_load_failures_wait_2_to_64_seconds_doubling_and_a_success_starts_over()
    {
        using var ads = new AdTestContext("[]", fills: false, start: false);
        ADMediation_SDK.Instance.InitSDKManager(null);
        // The seven waits add up to 190 seconds, and the extra second lets the eighth load happen.
        ads.RunFor(2 + 4 + 8 + 16 + 32 + 64 + 64 + 1);
        ads.Sdk.FillsAds = true;
        // The eighth load failed at about 190 seconds, so its retry is due at about 254, just
        // inside this run, which ends at 255. It succeeds and resets the attempt count.
        ads.RunFor(64);
        Assert.Equal(0, AdtInterstitial.Instance.retryAttempt);
        // Fails loads again before the ad is used up, so the load that follows its close starts a
        // new series of waits.
        ads.Sdk.FillsAds = false;

        ADMediation_SDK.Instance.ShowInterstitialAD();
        ads.Step();
        ads.Placeholder.Last.Closed();
        ads.RunFor(3);

        var waits = GLSDKManagerInterstitialTests.Waits(ads.TimesOf("LoadInterstitial", LayerInterstitial)).ToArray();
        // Only the first seven gaps and the last are compared; those between belong to the
        // successful retry and the time the ad was ready.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], waits[..7]);
        Assert.Equal(2, waits[^1]);
    }

    [Fact]
    public void A_video_reports_true_only_when_rewarded_before_its_close_and_the_next_starts_from_false()
    {
        using var ads = new AdTestContext("[]", start: false);
        var front = ADMediation_SDK.Instance;
        var results = new List<bool>();
        front.InitSDKManager(null);
        front.RegisterVideoCallBack(results.Add);
        ads.Step(3);

        front.ShowRewardVideo();
        ads.Placeholder.Last.Watched();
        ads.Step();
        ads.Placeholder.Last.Closed();
        ads.Step(3);
        // Closed without Watched. A reward flag left over from the first video would make this one
        // report true.
        front.ShowRewardVideo();
        ads.Placeholder.Last.Closed();
        ads.Step(3);

        Assert.Equal([true, false], results);
    }

    [Fact]
    public void A_video_that_fails_to_display_reports_false_and_an_interstitial_reports_nothing()
    {
        using var ads = new AdTestContext("[]", start: false);
        var front = ADMediation_SDK.Instance;
        var videos = new List<bool>();
        var interstitials = new List<bool>();
        front.InitSDKManager(null);
        front.RegisterVideoCallBack(videos.Add);
        front.RegisterInterstitialCallBack(interstitials.Add);
        ads.Step(3);
        // Set after the steps, so the ads are already loaded and it is the display that fails.
        ads.Placeholder.Accepts = false;

        front.ShowRewardVideo();
        front.ShowInterstitialAD();
        ads.Step(3);

        Assert.Equal([false], videos);
        Assert.Empty(interstitials);
    }

    [Fact]
    public void A_banner_wanted_before_it_loaded_is_neither_hidden_nor_shown_by_the_load()
    {
        using var ads = new AdTestContext("[]");
        var banner = AdtBanner.Instance;

        banner.Show();
        ads.Step();

        Assert.True(banner.isLoaded);
        Assert.True(banner.isShow);
        // The list is exact: a ShowBanner call, or another HideBanner when the load arrives, would
        // fail it.
        Assert.Equal(["CreateBanner", "HideBanner"], ads.Sdk.Calls.Where(c => c.UnitId == LayerBanner).Select(c => c.Name));
        Assert.Equal(BannerPosition.BottomCenter, ads.Sdk.GetBanner(LayerBanner)!.Value.Position);
    }

    [Fact]
    public void The_layer_joins_an_sdk_the_ad_manager_started_and_neither_reacts_to_the_other_s_ads()
    {
        using var ads = new AdTestContext("[]");
        var front = ADMediation_SDK.Instance;
        var layerResults = new List<bool>();
        var managerCompleted = 0;
        front.InitSDKManager(null);
        front.RegisterInterstitialCallBack(layerResults.Add);
        ads.Step(3);

        Assert.True(front.IsCanShowInterstitialAD());
        front.ShowInterstitialAD();
        ads.Step();
        ads.Placeholder.Last.Closed();
        ads.Step(3);
        // The manager's ad runs only after the layer's has closed. A layer that reacted to it
        // would add a second entry to layerResults.
        ads.Ads.ShowInterstitialAd(0, () => managerCompleted++);
        ads.Step();
        ads.Placeholder.Last.Closed();
        ads.Step(3);

        Assert.Equal([true], layerResults);
        Assert.Equal(1, managerCompleted);
        Assert.Equal([LayerInterstitial, AdTestContext.InterstitialUnit], ads.Sdk.Calls.Where(c => c.Name == "ShowInterstitial").Select(c => c.UnitId));
    }

    /// <summary>
    /// Integers given as a type are expected as text, such as 3 as "3", while a number passed
    /// through SendCommonEvent stays an integer and arrives as 2L. Null parameters give an event
    /// with none.
    /// </summary>
    public static TheoryData<Action, string, object[]> LayerEvents() => new()
    {
        { () => EventMgr.SendCanWatchInsert(false), "s_canwatchinsert", ["can", "false"] },
        { EventMgr.SendWatchVideo, "s_watchvideo", [] },
        { () => EventMgr.SendVideoTrigger("revive", 3), "s_video_trigger", ["name", "revive", "type", "3"] },
        { () => EventMgr.SendInsertNotReady("win", 0), "s_insert_notready", ["name", "win", "type", "0"] },
        { () => EventMgr.SendUserTriggerInsertFail(12), "s_user_trigger_insert_fail", ["type", "12"] },
        { () => EventMgr.SendAdLoadFailReason("video", "no fill"), "s_adloadfail", ["adType", "video", "reason", "no fill"] },
        { () => EventMgr.SendCommonEvent("s_custom", new OrderedDictionary<string, object?> { ["n"] = 2 }), "s_custom", ["n", 2L] },
        { () => EventMgr.SendCommonEvent("s_plain", null), "s_plain", [] },
    };

    [Theory]
    [MemberData(nameof(LayerEvents))]
    public void The_layer_s_events_carry_their_names_and_parameters(Action send, string name, object[] parameters)
    {
        using var ads = new AdTestContext("[]", start: false);

        send();

        var sent = Assert.Single(AnalyticsSdk.Recorded);
        Assert.Equal(name, sent.Name);
        // Chunk(2) splits the flat array into name and value pairs, compared in order.
        Assert.Equal(parameters.Chunk(2).Select(p => ((string)p[0], p[1])), sent.Parameters.Select(p => (p.Name, p.Value)));
    }

    [Fact]
    public void A_common_event_without_a_name_sends_nothing()
    {
        using var ads = new AdTestContext("[]", start: false);

        // Empty and null names are both refused, whether the parameters are null or an empty
        // collection.
        EventMgr.SendCommonEvent(string.Empty, null);
        EventMgr.SendCommonEvent(null, []);

        Assert.Empty(AnalyticsSdk.Recorded);
    }
}
