/*
 * Checks the promise ShowRewardAd makes to its caller: one call back per request, telling whether
 * the video was watched. The fake placeholder receives the ad during the show call itself, so a
 * test can use Last at once, but Watched and Closed need a frame before the manager has handled
 * them. The reward flag and the waiting callbacks belong to the manager and not to a single video,
 * and several tests depend on that. Closing also starts the next load, which a second show relies
 * on.
 */
using Engine;

namespace WildSigil.Tests.Services.Ads;

public sealed class GLSDKManagerRewardedTests
{
    /// <summary>
    /// FailedToDisplay is set up before the request by making the placeholder refuse; the other two
    /// differ in whether Watched comes before Closed. The enum is public because a public test
    /// method takes it as a parameter.
    /// </summary>
    public enum Ending
    {
        WatchedThenClosed,
        ClosedEarly,
        FailedToDisplay,
    }

    [Theory]
    [InlineData(Ending.WatchedThenClosed, true)]
    [InlineData(Ending.ClosedEarly, false)]
    [InlineData(Ending.FailedToDisplay, false)]
    public void The_callback_learns_once_whether_the_video_was_watched_before_it_closed(Ending ending, bool rewarded)
    {
        using var ads = new AdTestContext("[]");
        ads.Placeholder.Accepts = ending != Ending.FailedToDisplay;
        var results = new List<bool>();

        Assert.True(ads.Ads.ShowRewardAd(results.Add, "revive"));
        if (ending == Ending.WatchedThenClosed)
        {
            ads.Placeholder.Last.Watched();
            ads.Step();
        }

        // The ad is closed twice on purpose: the second close may neither call back again nor
        // start a third load. A refused ad was not added to Opened, so here the failure itself
        // must report false and reload.
        ads.Placeholder.Opened.ElementAtOrDefault(0)?.Closed();
        ads.Step();
        ads.Placeholder.Opened.ElementAtOrDefault(0)?.Closed();
        ads.Step();

        Assert.Equal([rewarded], results);
        Assert.Equal(2, ads.TimesOf("LoadRewardedAd", AdTestContext.RewardedUnit).Length);
    }

    /// <summary>
    /// The first video leaves the flag true, so the second would wrongly report a reward if the
    /// flag were not cleared between them.
    /// </summary>
    [Fact]
    public void A_video_after_a_rewarded_one_starts_unrewarded()
    {
        using var ads = new AdTestContext("[]");
        var results = new List<bool>();
        ads.Ads.ShowRewardAd(results.Add, "");
        ads.Placeholder.Last.Watched();
        ads.Step();
        ads.Placeholder.Last.Closed();
        ads.Step();

        ads.Ads.ShowRewardAd(results.Add, "");
        ads.Placeholder.Last.Closed();
        ads.Step();

        Assert.Equal([true, false], results);
    }

    [Fact]
    public void Two_shown_videos_before_one_close_call_both_back_with_the_same_flag_and_leave_none_pending()
    {
        using var ads = new AdTestContext("[]");
        var first = new List<bool>();
        var second = new List<bool>();
        ads.Ads.ShowRewardAd(first.Add, "");
        // The manager would load the next video only after a close, so the second one is loaded
        // through the SDK directly.
        ads.Sdk.LoadRewardedAd(AdTestContext.RewardedUnit);
        ads.Step();
        Assert.True(ads.Ads.ShowRewardAd(second.Add, ""));
        ads.Placeholder.Opened[0].Watched();
        ads.Step();

        // Only the first video was watched, yet its close answers both callers with true and
        // empties the list, so the second close calls nobody.
        ads.Placeholder.Opened[0].Closed();
        ads.Step();
        ads.Placeholder.Opened[1].Closed();
        ads.Step();

        Assert.Equal([true], first);
        Assert.Equal([true], second);
    }

    /// <summary>
    /// The result starts as null so that a callback that was not run fails the assertion. Unlike
    /// the interstitial switch, this one still lets the trigger event out.
    /// </summary>
    [Fact]
    public void With_video_switched_off_the_callback_hears_false_at_once()
    {
        using var ads = new AdTestContext("[]");
        ads.Ads._canVideo = false;
        bool? result = null;

        Assert.True(ads.Ads.ShowRewardAd(r => result = r, ""));

        Assert.False(result);
        Assert.False(ads.Ads.CanRewardAdReady());
        Assert.Equal(["s_video_trigger"], ads.EventNames);
        Assert.Empty(ads.Placeholder.Opened);
    }

    /// <summary>
    /// Showing uses up the loaded video, so readiness and further requests fail until the close and
    /// one frame have brought a new one.
    /// </summary>
    [Fact]
    public void A_video_is_ready_once_loaded_and_again_only_after_the_shown_one_closed()
    {
        using var ads = new AdTestContext("[]", start: false);
        Assert.False(ads.Ads.CanRewardAdReady());
        Assert.False(ads.Ads.ShowRewardAd(_ => { }, ""));
        ads.Step(2);
        Assert.True(ads.Ads.CanRewardAdReady());

        ads.Ads.ShowRewardAd(_ => { }, "");
        Assert.False(ads.Ads.CanRewardAdReady());
        Assert.False(ads.Ads.ShowRewardAd(_ => { }, ""));
        ads.Placeholder.Last.Closed();
        ads.Step();

        Assert.True(ads.Ads.CanRewardAdReady());
    }

    [Fact]
    public void A_shown_video_sends_trigger_and_impression_with_its_placement_and_a_click_carries_it_too()
    {
        using var ads = new AdTestContext("[]");

        ads.Ads.ShowRewardAd(_ => { }, "revive");
        ads.Placeholder.Last.Clicked();
        ads.Step();

        Assert.Equal(["s_video_trigger", "s_video_imp", "ad_impression", "s_user_clickvideo"], ads.EventNames);
        Assert.Equal("revive", AnalyticsSdk.Recorded[1]["type"]);
        Assert.Equal("revive", AnalyticsSdk.Recorded[3]["type"]);
        Assert.Equal("REWARDED", AnalyticsSdk.Recorded[2]["ad_format"]);
    }

    /// <summary>
    /// Five seconds hold loads at about 0, 2 and 4, which gives the two gaps compared. The wait is
    /// still two seconds after the second failure, where the interstitial's would have doubled.
    /// </summary>
    [Fact]
    public void A_rewarded_load_failure_at_start_waits_two_seconds()
    {
        using var ads = new AdTestContext("[]", prepare: sdk => sdk.UnfilledUnits.Add(AdTestContext.RewardedUnit));

        ads.RunFor(5);

        Assert.Equal([2, 2], GLSDKManagerInterstitialTests.Waits(ads.TimesOf("LoadRewardedAd", AdTestContext.RewardedUnit)).Take(2));
    }

    [Fact]
    public void The_units_chosen_at_start_load_test_readiness_and_show_alike()
    {
        using var ads = new AdTestContext("[]", start: false);
        var holder = new SceneObject("ads");
        // The holder is inactive while the component is added, so isShowAdmob is set before the
        // manager starts and picks its units. With start: false the context's own manager adds no
        // calls to the list compared below.
        holder.SetActive(false);
        var manager = holder.AddComponent<GLSDKManager>();
        manager.isShowAdmob = false;
        holder.SetActive(true);
        ads.Step(2);

        Assert.True(manager.CanRewardAdReady());
        Assert.True(manager.ShowRewardAd(_ => { }, ""));
        Assert.True(manager.ShowInterstitialAd(0, null));

        Assert.Equal(
            [("LoadInterstitial", "4ab7e2c90f15d8e6"), ("LoadRewardedAd", "e6d1c07a52b84f93"), ("ShowRewardedAd", "e6d1c07a52b84f93"), ("ShowInterstitial", "4ab7e2c90f15d8e6")],
            ads.Sdk.Calls.Select(c => (c.Name, c.UnitId)));
    }
}
