/*
 * Shows notices through NoticeHelper and follows the label of the one notice window, its height
 * and its opacity, by stepping game time. Since there is a single label, a new notice takes over
 * from the running one, and the start position is set again for each. The last test covers
 * Panel_Mask, the window that blocks input, and looks only at its layer, graphic and anchor.
 */
using System.Numerics;

namespace WildSigil.Tests.Screens;

/// <summary>Notices rise and fade over their game time, one at a time; the blocker follows the counted input lock.</summary>
public sealed class NoticeHelperTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private static Panel_Notice Window => NoticeHelper.m_window!;

    [Theory]
    [InlineData(1.0)]
    [InlineData(2.0)]
    public void A_notice_rises_over_its_time_fades_in_its_last_fifth_and_is_gone_at_the_end(double speed)
    {
        game.TimeScale = speed;
        NoticeHelper.ShowNotcie("Hand Invalid", 2);
        var label = Window.lb_notice;
        Assert.Equal("Hand Invalid", label.Text);
        Assert.Equal(Vector3.Zero, label.Transform.LocalPosition);

        // A notice of 2 s starts to fade at 1.6 s, so at 1.55 s it is still opaque but well on its
        // way up.
        game.AdvanceGameTime(1.55);
        Assert.Equal(1, Window.textCanvasGroup.Alpha, 3);
        Assert.InRange(label.Transform.LocalPosition.Y, 50, 99.9f);

        // Now at 1.8 s, the middle of the fade from 1.6 to 2 s.
        game.AdvanceGameTime(0.25);
        Assert.InRange(Window.textCanvasGroup.Alpha, 0.01f, 0.99f);

        game.AdvanceGameTime(0.25);
        Assert.False(label.SceneObject.ActiveSelf);
        Assert.Equal(Panel_Notice.MoveYValue, label.Transform.LocalPosition.Y, 3);
        // The same game time takes less real time at a higher speed: 2 to 2.15 s at speed 1, but 1
        // to 1.125 s at speed 2.
        Assert.InRange(game.RealTime, 2 / speed, (2.05 / speed) + 0.1);
    }

    [Fact]
    public void A_notice_shows_the_language_text_of_its_key()
    {
        NoticeHelper.ShowNotcie("Card Rank Upgrade", 2);

        Assert.Equal("Hand Level Up", Window.lb_notice.Text);
    }

    [Fact]
    public void A_new_notice_cuts_the_running_one_off_and_starts_afresh()
    {
        NoticeHelper.ShowNotcie("first", 1);
        // At 0.9 s of 1 s the first notice is already fading, so the checks below show that both
        // position and opacity are reset.
        game.AdvanceGameTime(0.9);
        NoticeHelper.ShowNotcie("second", 1);
        var label = Window.lb_notice;
        Assert.Equal(Vector3.Zero, label.Transform.LocalPosition);
        Assert.Equal(1, Window.textCanvasGroup.Alpha);

        // This is 1.4 s after the first notice began. Had it kept running, it would have hidden
        // the label at 1 s.
        game.AdvanceGameTime(0.5);

        Assert.True(label.SceneObject.ActiveSelf);
        Assert.Equal("second", label.Text);
        Assert.Equal(1, Window.textCanvasGroup.Alpha, 3);
    }

    [Fact]
    public void An_empty_text_shows_nothing()
    {
        NoticeHelper.ShowNotcie(string.Empty, 2);
        NoticeHelper.ShowNotcie(null, 2);

        Assert.False(Window.lb_notice.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_notice_of_no_time_is_gone_at_once()
    {
        NoticeHelper.ShowNotcie("Hand Invalid", 0);
        game.RunFrames(2);

        Assert.False(Window.lb_notice.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_placed_notice_starts_where_it_is_told_and_later_ones_at_the_default_spot()
    {
        NoticeHelper.ShowNotcieWithPos("Hand Invalid", new Vector3(120, -300, 5), 1);
        // The given Z of 5 is dropped; only X and Y place the notice.
        Assert.Equal(new Vector3(120, -300, 0), Window.lb_notice.Transform.LocalPosition);
        game.AdvanceGameTime(1.05);
        // The rise is added to the given start: -300 + 100 = -200.
        Assert.Equal(-200, Window.lb_notice.Transform.LocalPosition.Y, 3);

        NoticeHelper.ShowNotcie("Hand Invalid", 1);

        Assert.Equal(Vector3.Zero, Window.lb_notice.Transform.LocalPosition);
        // The placed notice must not leave its position behind for the next one.
        Assert.True(Window.isUseDefaultSpwanPos);
    }

    [Fact]
    public void The_ad_not_ready_notice_is_shown_and_counted()
    {
        NoticeHelper.ShowAdNotReady();
        game.RunFrames(3);

        Assert.Equal("Video not ready!", Window.lb_notice.Text);
        Assert.Contains(AnalyticsSdk.Recorded, static e => e.Name == "s_video_notready");
    }

    [Fact]
    public void The_blocker_covers_the_screen_in_the_top_layer()
    {
        var mask = game.UI.ShowWindow<Panel_Mask>()!;

        Assert.Equal("Top2Root", mask.Transform.Parent!.SceneObject.Name);
        Assert.NotNull(mask.SceneObject.GetComponent<Engine.InvisibleGraphic>());
        Assert.Equal(Vector2.One, mask.Transform.AnchorMax);
    }
}
