/*
 * Checks that KV_BtnControl makes a button non-interactable for an interval of game time, and that
 * KV_BtnScale shrinks under a press, clicks on release and asks for a cool-down only when
 * clickIntervalEnable is set. The first tests call AddClickInterval directly on a bare button; the
 * later ones get a full-screen button from ScaleButton and work it through the host's pointer.
 * KV_BtnControl is reached as a shared instance, so each test has its own GameHarness, disposed at
 * the end. Nothing is freed until the harness advances time or runs a frame.
 */
using System.Numerics;
using Engine;
using Game.UI;

namespace WildSigil.Tests.Appframe.UI;

/// <summary>The press-scale button and the cool-downs that block a button after its click.</summary>
public sealed class ButtonCoolDownTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The host runs in unscaled seconds, so the block lasts interval / timeScale: at scale 4, 0.2
    /// / 4 = 0.05, hence still blocked at 0.04 and free at 0.06.
    /// </summary>
    [Theory]
    [InlineData(1, 0.2, 0.19, 0.21)]
    [InlineData(2, 0.2, 0.09, 0.11)]
    [InlineData(4, 0.2, 0.04, 0.06)]
    public void A_cool_down_runs_in_game_time(double timeScale, float interval, double stillBlocked, double free)
    {
        game.TimeScale = timeScale;
        var button = new SceneObject("Btn").AddComponent<Button>();

        KV_BtnControl.Instance.AddClickInterval(button, interval);
        game.Host.RunFor(stillBlocked);
        Assert.False(button.Interactable);
        // Time adds up over the two runs, so only the difference is run here to reach the "free"
        // moment.
        game.Host.RunFor(free - stillBlocked);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void A_second_cool_down_on_a_blocked_button_starts_again_with_its_interval()
    {
        var button = new SceneObject("Btn").AddComponent<Button>();
        KV_BtnControl.Instance.AddClickInterval(button, 0.2f);
        game.AdvanceGameTime(0.15);

        // At 0.15 the first cool-down has 0.05 left. The new one runs from here to 0.45, so the
        // button is blocked at 0.40 and free at 0.47; if the first end still counted, it would be
        // free at 0.20.
        KV_BtnControl.Instance.AddClickInterval(button, 0.3f);
        game.AdvanceGameTime(0.25);
        Assert.False(button.Interactable);
        game.AdvanceGameTime(0.07);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void A_cool_down_of_nothing_frees_the_button_at_the_next_pass()
    {
        var button = new SceneObject("Btn").AddComponent<Button>();

        // Even a zero interval blocks at once, because release happens only in the control's
        // per-frame pass.
        KV_BtnControl.Instance.AddClickInterval(button, 0);
        Assert.False(button.Interactable);
        game.RunFrames(1);

        Assert.True(button.Interactable);
    }

    [Fact]
    public void A_button_destroyed_in_its_cool_down_is_dropped_and_the_others_still_end_theirs()
    {
        var doomed = new SceneObject("Doomed").AddComponent<Button>();
        var kept = new SceneObject("Kept").AddComponent<Button>();
        KV_BtnControl.Instance.AddClickInterval(doomed, 0.2f);
        KV_BtnControl.Instance.AddClickInterval(kept, 0.2f);
        // A null button is accepted and must not disturb the entries beside it.
        KV_BtnControl.Instance.AddClickInterval(null, 0.2f);

        // Destroyed while its entry is still waiting, so the pass meets a dead button before or
        // beside the live one; it must neither log an error nor stop short of "Kept".
        SceneObject.Destroy(doomed.SceneObject);
        game.AdvanceGameTime(0.25);

        Assert.True(kept.Interactable);
        Assert.DoesNotContain(game.Logs.Lines, static l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void One_press_and_release_gives_one_click_and_starts_the_cool_down_when_enabled()
    {
        var (button, clicks) = ScaleButton(intervalEnabled: true);

        game.Host.ClickAt(HeadlessInput.ScreenCentre);
        // Falls inside the cool-down begun by the first click, so it is not counted. The 0.25
        // seconds below outlast the button's own interval, which this test leaves at its default.
        game.Host.ClickAt(HeadlessInput.ScreenCentre);

        Assert.Equal(1, clicks());
        Assert.False(button.Interactable);
        game.AdvanceGameTime(0.25);
        game.Host.ClickAt(HeadlessInput.ScreenCentre);
        Assert.Equal(2, clicks());
    }

    [Fact]
    public void Without_its_cool_down_every_press_and_release_clicks()
    {
        var (button, clicks) = ScaleButton(intervalEnabled: false);

        game.Host.ClickAt(HeadlessInput.ScreenCentre);
        game.Host.ClickAt(HeadlessInput.ScreenCentre);

        Assert.Equal(2, clicks());
        Assert.True(button.Interactable);
        // Reads the shared control without creating it; null proves that neither click asked for a
        // cool-down.
        Assert.Null(KV_BtnControl.InstanceNotAutoCreate);
    }

    [Fact]
    public void A_press_shrinks_the_button_and_a_release_from_another_pointer_changes_nothing()
    {
        var (button, _) = ScaleButton(intervalEnabled: false);
        game.Host.MoveTo(HeadlessInput.ScreenCentre);
        game.Host.PressButton(true);
        game.AdvanceGameTime(0.3);
        Assert.Equal(new Vector3(0.9f), button.Transform.LocalScale);

        // Pointer 3 did not make the press, so its release must leave isTouch set; only the
        // release of the pressing pointer, below, ends the touch and restores the scale.
        button.OnPointerUp(new PointerEventData { PointerId = 3, Button = MouseButton.Left });

        Assert.True(button.isTouch);
        game.Host.PressButton(false);
        game.AdvanceGameTime(0.3);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.False(button.isTouch);
    }

    [Fact]
    public void A_button_hidden_while_pressed_comes_back_released_and_answers_the_next_press()
    {
        var (button, clicks) = ScaleButton(intervalEnabled: false);
        game.Host.MoveTo(HeadlessInput.ScreenCentre);
        game.Host.PressButton(true);
        game.AdvanceGameTime(0.1);

        button.Hide();
        // The release comes while the button is hidden and yields no click, so the single click
        // counted at the end belongs to the second press.
        game.Host.PressButton(false);
        button.Show();

        Assert.False(button.isTouch);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        game.RunFrames(1);
        game.Host.PressButton(true);
        game.AdvanceGameTime(0.3);
        Assert.Equal(new Vector3(0.9f), button.Transform.LocalScale);
        game.Host.PressButton(false);
        Assert.Equal(1, clicks());
    }

    /// <summary>
    /// Returns the counter as a function because the count changes after this method ends; a plain
    /// int in the tuple would stay at 0. The frame run at the end draws the image, so the pointer
    /// can hit it.
    /// </summary>
    private (KV_BtnScale Button, Func<int> Clicks) ScaleButton(bool intervalEnabled)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var target = new SceneObject("ScaleBtn", canvas.Transform);
        target.AddComponent<Image>().RectTransform.StretchOverParent();
        var button = target.AddComponent<KV_BtnScale>();
        button.clickIntervalEnable = intervalEnabled;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        game.RunFrames(1);
        return (button, () => clicks);
    }
}
