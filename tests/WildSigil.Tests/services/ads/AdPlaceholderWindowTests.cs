/*
 * Drives the real ad window with simulated mouse and key input and checks what the caller of
 * GLSDKManager hears back. The constructor starts the ad manager and runs frames until its ads are
 * loaded, so a test can show one straight away. After a show call one frame brings the window up;
 * Tap or a key then closes it, and the callback list, the window state and the recorded analytics
 * events are compared. The SDK, the window manager and the analytics recorder are reached through
 * statics, so each test begins with a new harness and Dispose ends it.
 */
using System.Numerics;
using Engine;
using Game.UI;

namespace WildSigil.Tests.Services.Ads;

/// <summary>The stand-in SDK's ads in their placeholder window, driven by taps at screen positions as a player would.</summary>
public sealed class AdPlaceholderWindowTests : IDisposable
{
    private static readonly Vector2 CloseButton = new(540 + 380, 960 + 660);
    private static readonly Vector2 AdPicture = new(540, 700);

    private readonly GameHarness game = new();

    public AdPlaceholderWindowTests()
    {
        // Reading Instance is enough to start the manager; without the frames that follow, the
        // first show request would find no loaded ad.
        _ = GLSDKManager.Instance;
        game.RunFrames(3);
    }

    private static Panel_AdPlaceholder? Window => UIManager.Instance.GetWindow<Panel_AdPlaceholder>(false, false);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The short case stops a whole second before the end, so the time the tap itself takes cannot
    /// carry the video past it. The final readiness check holds only because closing also loads the
    /// next video.
    /// </summary>
    [Theory]
    [InlineData(Panel_AdPlaceholder.WatchSeconds + 0.2, true)]
    [InlineData(Panel_AdPlaceholder.WatchSeconds - 1.0, false)]
    public void A_rewarded_video_rewards_only_when_it_ran_to_its_end_before_the_close_button(double secondsWatched, bool rewarded)
    {
        var results = new List<bool>();
        Assert.True(GLSDKManager.Instance.CanRewardAdReady());

        Assert.True(GLSDKManager.Instance.ShowRewardAd(results.Add, ""));
        game.RunFrames(1);
        Assert.True(UIManager.Instance.IsWindowShown<Panel_AdPlaceholder>());
        game.Host.RunFor(secondsWatched);
        Tap(CloseButton);

        Assert.Equal([rewarded], results);
        Assert.False(UIManager.Instance.IsWindowShown<Panel_AdPlaceholder>());
        Assert.True(GLSDKManager.Instance.CanRewardAdReady());
    }

    /// <summary>
    /// One second is less than WatchSeconds, so each way of closing must report false. The list
    /// must hold exactly one entry, so a key held over several frames may not call back twice.
    /// </summary>
    [Theory]
    [InlineData("quick click")]
    [InlineData("quick back key")]
    [InlineData("held back key")]
    public void The_close_button_and_the_back_key_close_the_ad_unwatched_however_short_the_press(string press)
    {
        var results = new List<bool>();
        GLSDKManager.Instance.ShowRewardAd(results.Add, "");
        game.RunFrames(1);
        game.Host.RunFor(1);

        switch (press)
        {
            case "quick click":
                game.Host.QuickClickAt(CloseButton);
                break;
            case "quick back key":
                game.Host.QuickTapKey(KeyCode.Escape);
                break;
            default:
                game.Host.HoldKey(KeyCode.Escape, 10);
                break;
        }

        game.RunFrames(1);
        Assert.False(UIManager.Instance.IsWindowShown<Panel_AdPlaceholder>());
        Assert.Equal([false], results);
    }

    /// <summary>
    /// Two host seconds at speed 4 are eight game seconds, so a countdown on game time would have
    /// run much further than the two seconds expected here.
    /// </summary>
    [Fact]
    public void The_countdown_runs_in_real_time_whatever_the_game_speed()
    {
        game.TimeScale = 4;
        GLSDKManager.Instance.ShowRewardAd(_ => { }, "");
        game.RunFrames(1);

        game.Host.RunFor(2);

        Assert.Equal(Panel_AdPlaceholder.WatchSeconds - 2, Window!.SecondsLeft);
        Assert.Equal("Reward in 3 s", Window.lb_countdown.Text);
    }

    [Fact]
    public void An_interstitial_completes_when_closed_and_a_tap_on_the_picture_counts_as_a_click()
    {
        game.OpenRun(1004);
        var completed = 0;
        GLSDKManager.Instance.ShowRewardAd(_ => { }, "revive");
        game.RunFrames(1);
        // The click is checked on a rewarded video, whose click event carries the placement passed
        // to ShowRewardAd. The recorder is then cleared so that the last assertion sees the
        // interstitial's events alone.
        Tap(AdPicture);
        Tap(CloseButton);
        Assert.Equal("revive", AnalyticsSdk.Recorded.Single(e => e.Name == "s_user_clickvideo")["type"]);
        AnalyticsSdk.ClearRecorded();

        Assert.True(GLSDKManager.Instance.ShowInterstitialAd(0, () => completed++));
        game.RunFrames(1);
        Assert.Equal("Advertisement", Window!.lb_title.Text);
        Tap(CloseButton);

        Assert.Equal(1, completed);
        Assert.Equal(["s_insert_trigger", "ad_impression"], AnalyticsSdk.Recorded.Select(e => e.Name));
    }

    [Fact]
    public void While_an_ad_shows_every_tap_lands_on_it_even_above_the_input_blocker()
    {
        UIManager.Instance.ShowWindow<Panel_Mask>(false);
        GLSDKManager.Instance.ShowRewardAd(_ => { }, "");
        game.RunFrames(2);

        // Two opposite corners and the middle stand for the whole screen. The first hit is the one
        // that receives the tap, so it must belong to the ad although Panel_Mask is shown too.
        foreach (var point in new[] { new Vector2(10, 10), new Vector2(540, 960), new Vector2(1070, 1910) })
        {
            var hits = new List<RaycastResult>();
            EventSystem.Current!.RaycastAll(point, hits);
            Assert.Same(Window, hits[0].Target!.GetComponentInParent<Panel_AdPlaceholder>());
        }
    }

    [Fact]
    public void A_second_ad_while_one_is_on_screen_fails_to_display_and_calls_back_false()
    {
        var results = new List<bool>();
        GLSDKManager.Instance.ShowRewardAd(results.Add, "");
        game.RunFrames(1);
        // Loading and showing through the SDK itself goes past the manager's level gate and
        // cool-down, so the window being occupied is what stops the second ad. The empty list
        // shows that the first video's callback was not used up by that failure.
        AdMediationSdk.Instance.LoadInterstitial(AdTestContext.InterstitialUnit);
        game.RunFrames(1);

        AdMediationSdk.Instance.ShowInterstitial(AdTestContext.InterstitialUnit);
        game.RunFrames(1);

        Assert.Empty(results);
        Assert.Equal("Rewarded video", Window!.lb_title.Text);
    }

    /// <summary>Press and release at the point, a little after any earlier tap so the click debounce lets it through.</summary>
    private void Tap(Vector2 point)
    {
        game.AdvanceGameTime(0.15);
        // Position, press and release are each followed by a frame so that the UI sees them as
        // separate states. The second frame after the release gives the close time to reach the
        // callback and the reload.
        game.Host.Input.ReportMousePosition(point);
        game.RunFrames(1);
        game.Host.Input.ReportMouseButton(MouseButton.Left, true);
        game.RunFrames(1);
        game.Host.Input.ReportMouseButton(MouseButton.Left, false);
        game.RunFrames(2);
    }
}
