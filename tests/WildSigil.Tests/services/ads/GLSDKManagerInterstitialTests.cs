/*
 * Checks when GLSDKManager shows an interstitial, what it reports and how it reloads, with a fake
 * placeholder in place of the window. A request passes from the manager to the SDK and on to the
 * placeholder, which keeps it; the test then calls Closed or Clicked on it and steps a frame so
 * that the manager reacts. The table row given to AdTestContext sets the gate level and the
 * cool-down. Waits turns the SDK's recorded call times into gaps, and the rewarded video tests use
 * it too.
 */
namespace WildSigil.Tests.Services.Ads;

public sealed class GLSDKManagerInterstitialTests
{
    /// <summary>
    /// A gated request still returns true, so the return value does not tell the caller that an ad
    /// was shown, and its completion callback is not run. Below the gate nothing is opened, which
    /// is why the close goes through ElementAtOrDefault.
    /// </summary>
    [Theory]
    [InlineData(1001, false)]
    [InlineData(1002, true)]
    [InlineData(1003, true)]
    public void Interstitials_show_only_from_the_gate_level_and_a_gated_request_sends_nothing(int levelId, bool shows)
    {
        using var ads = new AdTestContext("[1002,90]");
        ads.AtLevel(levelId);
        var completed = 0;

        Assert.True(ads.Ads.ShowInterstitialAd(0, () => completed++));
        ads.Step();
        ads.Placeholder.Opened.ElementAtOrDefault(0)?.Closed();
        ads.Step();

        Assert.Equal(shows, ads.Placeholder.Opened.Count == 1);
        Assert.Equal(shows ? 1 : 0, completed);
        Assert.Equal(shows ? ["s_insert_trigger", "ad_impression"] : [], ads.EventNames);
    }

    /// <summary>
    /// A row of two numbers gives the gate level and the cool-down; the rows of one, three or no
    /// numbers fall back to 60 seconds and let level 1001 through.
    /// </summary>
    [Theory]
    [InlineData("[1002,90]", 1002, 90, 1.0)]
    [InlineData("[1002,90]", 1002, 90, 2.0)]
    [InlineData("[5]", 1001, 60, 1.0)]
    [InlineData("[1001,2,3]", 1001, 60, 1.0)]
    [InlineData("[]", 1001, 60, 1.0)]
    public void After_a_shown_interstitial_requests_are_refused_for_the_cool_down_in_game_seconds(string row, int levelId, int coolDown, double gameSpeed)
    {
        using var ads = new AdTestContext(row);
        ads.AtLevel(levelId);
        ads.Game.Host.Clock.TimeScale = gameSpeed;
        Assert.True(ads.Ads.ShowInterstitialAd(0, null));
        ads.Step();
        ads.Placeholder.Last.Closed();
        ads.Step();
        AnalyticsSdk.ClearRecorded();

        // A refusal for the cool-down sends the trigger event without s_insert_notready, which
        // tells it from a missing ad.
        Assert.False(ads.Ads.ShowInterstitialAd(0, null));
        Assert.Equal(["s_insert_trigger"], ads.EventNames);
        // With 90 seconds at speed 2, 44.5 host seconds make 89 game seconds and the request is
        // refused; 0.525 more make 90.05 and it passes. That also shows that a refused request
        // does not restart the cool-down.
        ads.RunFor((coolDown - 1) / gameSpeed);
        Assert.False(ads.Ads.ShowInterstitialAd(0, null));
        ads.RunFor(1.05 / gameSpeed);
        Assert.True(ads.Ads.ShowInterstitialAd(0, null));
        Assert.Equal(2, ads.Placeholder.Opened.Count);
    }

    [Fact]
    public void A_request_with_no_interstitial_loaded_sends_trigger_then_not_ready_with_the_scene_placement()
    {
        using var ads = new AdTestContext("[]", fills: false);
        var completed = false;

        Assert.False(ads.Ads.ShowInterstitialAd(0, () => completed = true));

        Assert.Equal(["s_insert_trigger", "s_insert_notready"], ads.EventNames);
        Assert.All(AnalyticsSdk.Recorded, e => Assert.Equal("prop0", e["type"]));
        Assert.False(completed);
    }

    /// <summary>
    /// The manager is first touched here and no frame runs afterwards, so the SDK cannot have
    /// become ready. The missing s_insert_notready event shows that this check comes before the one
    /// for a loaded ad.
    /// </summary>
    [Fact]
    public void Before_the_sdk_is_ready_a_request_is_refused_after_its_trigger_event()
    {
        using var ads = new AdTestContext("[]", start: false);
        _ = ads.Ads;

        Assert.False(ads.Ads.ShowInterstitialAd(0, null));
        Assert.Equal(["s_insert_trigger"], ads.EventNames);
        Assert.False(ads.Ads.IsInit);
    }

    /// <summary>
    /// The switch is tested before the trigger event is sent, so the caller gets true with no
    /// event, no ad and no completion.
    /// </summary>
    [Fact]
    public void With_interstitials_switched_off_a_request_succeeds_without_showing_or_sending()
    {
        using var ads = new AdTestContext("[]");
        ads.Ads._canShowInterstitial = false;
        var completed = false;

        Assert.True(ads.Ads.ShowInterstitialAd(0, () => completed = true));
        ads.Step();

        Assert.Empty(ads.Placeholder.Opened);
        Assert.Empty(ads.EventNames);
        Assert.False(completed);
    }

    /// <summary>
    /// The two loads are the one at start and the one after the failure. The placeholder accepts
    /// again before the last request, so that refusal comes from the cool-down, which the failed ad
    /// had already begun.
    /// </summary>
    [Fact]
    public void An_interstitial_that_fails_to_display_reloads_at_once_never_completes_and_keeps_its_cool_down()
    {
        using var ads = new AdTestContext("[]");
        ads.Placeholder.Accepts = false;
        var completed = false;

        Assert.True(ads.Ads.ShowInterstitialAd(0, () => completed = true));
        ads.Step();

        Assert.False(completed);
        Assert.Equal(2, ads.TimesOf("LoadInterstitial", AdTestContext.InterstitialUnit).Length);
        ads.Placeholder.Accepts = true;
        Assert.False(ads.Ads.ShowInterstitialAd(0, null));
    }

    /// <summary>
    /// The first four waits add up to 44 seconds, so 50 seconds hold them all. Waits rounds to one
    /// decimal, which hides the small offsets from frame length.
    /// </summary>
    [Fact]
    public void Failed_interstitial_loads_wait_4_8_16_then_16_game_seconds()
    {
        using var ads = new AdTestContext("[]", fills: false);

        ads.RunFor(50);

        var loads = ads.TimesOf("LoadInterstitial", AdTestContext.InterstitialUnit);
        Assert.Equal([4, 8, 16, 16], Waits(loads).Take(4));
    }

    /// <summary>
    /// Loads at about 0 and 4 seconds fail; the units then fill, and the load at about 12 succeeds
    /// inside the 13.5 seconds run. Closing the ad causes the fourth load, which fails again and is
    /// followed by waits of 4 and 8, where a wait that had not been reset would go on with 16.
    /// </summary>
    [Fact]
    public void Only_a_closed_interstitial_brings_the_reload_wait_back_to_its_start()
    {
        using var ads = new AdTestContext("[]", prepare: sdk => sdk.UnfilledUnits.Add(AdTestContext.InterstitialUnit));
        ads.RunFor(5);
        ads.Sdk.UnfilledUnits.Clear();
        ads.RunFor(8.5);
        Assert.True(ads.Ads.ShowInterstitialAd(0, null));
        ads.Sdk.UnfilledUnits.Add(AdTestContext.InterstitialUnit);
        ads.Step();
        ads.Placeholder.Last.Closed();

        ads.RunFor(20);

        var loads = ads.TimesOf("LoadInterstitial", AdTestContext.InterstitialUnit);
        Assert.Equal([4, 8], Waits(loads[..3]));
        Assert.Equal([4, 8], Waits(loads[3..]).Take(2));
    }

    [Theory]
    [InlineData("AdMob", true)]
    [InlineData("Stand-in", false)]
    public void A_displayed_interstitial_sends_its_revenue_and_the_network_check_only_for_that_network(string network, bool checks)
    {
        using var ads = new AdTestContext("[]");
        ads.Sdk.NetworkName = network;

        ads.Ads.ShowInterstitialAd(0, null);
        ads.Step();
        ads.Placeholder.Last.Clicked();
        ads.Step();

        Assert.Equal(checks ? ["s_insert_trigger", "s_maxAdDisplayed", "ad_impression", "s_maxAdClicked"] : ["s_insert_trigger", "ad_impression"], ads.EventNames);
        var revenue = AnalyticsSdk.Recorded.Single(e => e.Name == "ad_impression");
        // The order of the parameters is compared as well as their values. The unit id belongs in
        // this event but must stay out of the log, as the last assertion checks.
        Assert.Equal(
            [("ad_platform", network), ("ad_source", network), ("ad_unit_name", AdTestContext.InterstitialUnit), ("ad_format", "INTER"), ("value", 0.0), ("currency", "USD")],
            revenue.Parameters.Select(p => (p.Name, p.Value)));
        Assert.False(ads.Game.LogLines.Contains(AdTestContext.InterstitialUnit));
    }

    /// <summary>Seconds between consecutive calls, to a hundredth.</summary>
    internal static IEnumerable<double> Waits(double[] times) =>
        times.Zip(times.Skip(1), (a, b) => Math.Round(b - a, 1));
}
