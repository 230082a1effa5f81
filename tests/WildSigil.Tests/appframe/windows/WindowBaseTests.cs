/*
 * Checks what a window offers beyond its lifecycle: tweens, delayed actions, safe-area offsets and
 * mask alpha, plus the UIWindowContextData bag. The constructor shows one RecordingWindow, which
 * runs the tweens and delays, and the tests advance frames or game time to let them progress.
 * Tween targets are bare scene objects that do not belong to the window.
 */
using System.Numerics;
using Engine;
using Game.UI;

namespace WildSigil.Tests.Appframe.Windows;

/// <summary>The window base's routine tweens, delayed actions, safe-area offset, mask alpha and the context bag.</summary>
public sealed class WindowBaseTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly RecordingWindow window;

    public WindowBaseTests()
    {
        TestWindows.RegisterAll();
        window = game.UI.ShowWindow<RecordingWindow>()!;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_routine_tween_of_no_duration_lands_on_the_first_following_frame()
    {
        var target = new SceneObject("Target").Transform;
        var done = false;

        // The start value is applied during the call, while the end value and the callback wait
        // for the next frame even at duration 0.
        window.MoveTo(target, new Vector3(1, 2, 3), new Vector3(10, 20, 30), 0, () => done = true);
        Assert.Equal(new Vector3(1, 2, 3), target.LocalPosition);
        Assert.False(done);

        game.RunFrames(1);
        Assert.Equal(new Vector3(10, 20, 30), target.LocalPosition);
        Assert.True(done);
    }

    [Fact]
    public void A_routine_tween_follows_its_curve_unclamped_and_ends_exactly_at_its_end()
    {
        var target = new SceneObject("Target").Transform;
        // The curve peaks at 2 halfway, so the scale overshoots its end value of 1; a clamped
        // tween would read 1 in the middle.
        var curve = new AnimationCurve((0, 0), (0.5f, 2), (1, 1));

        window.ScaleTo(target, Vector3.Zero, Vector3.One, 1, null, curve);
        game.AdvanceGameTime(0.5);
        var middle = target.LocalScale.X;
        // 0.5 + 0.52 = 1.02 s, just past the duration of 1 s.
        game.AdvanceGameTime(0.52);

        Assert.InRange(middle, 1.9f, 2.05f);
        Assert.Equal(Vector3.One, target.LocalScale);
    }

    [Fact]
    public void A_routine_tween_without_target_completes_at_once()
    {
        var done = false;
        window.MoveTo(null, Vector3.Zero, Vector3.One, 1, () => done = true);
        Assert.True(done);
    }

    [Fact]
    public void A_delayed_action_waits_in_game_time_and_is_skipped_once_its_window_is_gone()
    {
        var ran = new List<string>();
        window.DelayDoActionNextFrame(() => ran.Add("next frame"));
        window.DelayDoAction(0.3f, () => ran.Add("kept"));
        Assert.Empty(ran);
        game.RunFrames(1);
        Assert.Equal(["next frame"], ran);
        // These 0.25 s and the frame before them stay short of 0.3 s; the further 0.1 s passes it.
        game.AdvanceGameTime(0.25);
        Assert.Equal(["next frame"], ran);
        game.AdvanceGameTime(0.1);
        Assert.Equal(["next frame", "kept"], ran);

        window.DelayDoAction(0.3f, () => ran.Add("dropped"));
        game.UI.DestroyWindow<RecordingWindow>();
        // Runs well past 0.3 s, so the missing entry means the action was dropped, not that it is
        // still waiting.
        game.AdvanceGameTime(0.5);

        Assert.Equal(["next frame", "kept"], ran);
    }

    /// <summary>
    /// An inset of 120 is capped to -98 and one of 40 gives -40, replacing the starting 7 rather
    /// than adding to it. With no inset both offsets keep their 7, even when adapterBottom is true.
    /// </summary>
    [Theory]
    [InlineData(120, false, -98, 7)]
    [InlineData(40, true, -40, 88)]
    [InlineData(0, true, 7, 7)]
    public void The_safe_area_offset_brings_the_top_down_by_at_most_98_pixels(int topInset, bool adapterBottom, float top, float bottom)
    {
        game.Host.Screen.SetSafeArea(new Rect(0, 0, 1080, 1920 - topInset));
        var rect = new SceneObject("Panel").Transform;
        rect.StretchOverParent();
        rect.OffsetMax = new Vector2(0, 7);
        rect.OffsetMin = new Vector2(0, 7);

        window.OpeniPhoneX(rect, adapterBottom);

        Assert.Equal((top, bottom), (rect.OffsetMax.Y, rect.OffsetMin.Y));
    }

    [Fact]
    public void The_mask_alpha_is_set_on_the_masks_image()
    {
        var popup = game.UI.ShowWindow<PopupWindow>()!;

        popup.SetWindowAlpha(0.25f);

        Assert.Equal(new Color(0, 0, 0, 0.25f), popup.BgAlphaObj!.Color);
    }

    [Fact]
    public void The_context_bag_ignores_empty_keys_overwrites_existing_ones_and_yields_its_values()
    {
        var bag = new UIWindowContextData("level", 7, new Dictionary<string, object?> { ["a"] = 1 });
        bag[string.Empty] = "ignored";
        bag["a"] = 2;
        bag.Add("b", 3);
        var called = 0;
        bag.AddAction("go", () => called++);
        bag.AddAction(string.Empty, () => called += 10);
        bag.GetAction("go")!();

        Assert.Equal(("level", 7), (bag.name, bag.data));
        Assert.Equal(2, bag["a"]);
        Assert.Null(bag[string.Empty]);
        Assert.Null(bag["missing"]);
        Assert.False(bag.ContainsKey(string.Empty));
        // Enumeration yields the stored values alone; the action added under "go" does not appear.
        Assert.Equal(["a", "b"], bag.Select(static p => p.Key));
        Assert.Equal(1, called);
        Assert.Empty(new UIWindowContextData());
    }
}
