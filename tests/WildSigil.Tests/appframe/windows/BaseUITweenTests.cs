/*
 * Checks the tweens and delayed actions that a window inherits from its base class. The
 * constructor creates a bare window and a separate target, and the tests start an action on the
 * window, advance game time and look at the target or count callbacks. Start and Value let one
 * theory cover both position and scale. The tests also fix what happens at the edges: no target, a
 * negative delay, and a window destroyed while actions are waiting.
 */
using System.Numerics;
using Engine;
using Game.UI;
using Game.UI.Core;

namespace WildSigil.Tests.Appframe.Windows;

/// <summary>The window's routine tweens and delayed actions, in game time, and their end once the window is gone.</summary>
public sealed class BaseUITweenTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly Tweening window;
    private readonly RectTransform target;

    public BaseUITweenTests()
    {
        window = new SceneObject("Window").AddComponent<Tweening>();
        target = new SceneObject("Target").Transform;
        game.RunFrames(1);
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(BaseUITween.TweenType.Position)]
    [InlineData(BaseUITween.TweenType.Scale)]
    public void A_tween_starts_at_its_first_value_moves_evenly_in_game_time_and_ends_exactly_at_the_last_with_its_callback(BaseUITween.TweenType type)
    {
        var done = 0;
        var from = new Vector3(10, 20, 0);
        var to = new Vector3(110, 220, 0);
        // At double speed the 1.1 game seconds below take about 0.55 real seconds. The range at
        // the end therefore fails for a tween that runs on real time.
        game.TimeScale = 2;

        Start(type, from, to, 1, () => done++, null);
        Assert.Equal(from, Value(type));
        game.AdvanceGameTime(0.5);

        // Halfway through one second the value is 10 + (110 - 10) * 0.5 = 60, and the callback
        // must not have run yet.
        Assert.Equal(60, Value(type).X, 3);
        Assert.Equal(0, done);
        game.AdvanceGameTime(0.6);
        Assert.Equal(to, Value(type));
        Assert.Equal(1, done);
        Assert.InRange(game.RealTime, 0.5, 0.7);
    }

    [Fact]
    public void A_curve_of_more_than_one_key_shapes_the_way()
    {
        // The curve reaches 1 at half the time, so the target is already at 100 after 0.5 seconds,
        // where an even movement would be at 50.
        var curve = new AnimationCurve((0, 0), (0.5f, 1), (1, 1));

        window.MoveTo(target, Vector3.Zero, new Vector3(100, 0, 0), 1, null, curve);
        game.AdvanceGameTime(0.5);

        Assert.Equal(100, target.LocalPosition.X, 3);
    }

    [Fact]
    public void A_tween_without_a_target_only_calls_back()
    {
        var done = 0;

        // With nothing to move, the duration is skipped and the callback runs inside the call,
        // before any frame.
        window.ScaleTo(null, Vector3.One, Vector3.Zero, 1, () => done++);

        Assert.Equal(1, done);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_delayed_action_runs_after_its_game_time_delay_and_a_negative_delay_counts_as_none(bool dependentSelf)
    {
        var runs = new List<string>();

        window.DelayDoAction(0.5f, dependentSelf, () => runs.Add("half"));
        // Queued after the half-second action yet heard first: -3 is treated as no delay, so it
        // runs within the two frames.
        window.DelayDoAction(-3, dependentSelf, () => runs.Add("at once"));
        game.RunFrames(2);
        Assert.Equal(["at once"], runs);
        game.AdvanceGameTime(0.5);

        Assert.Equal(["at once", "half"], runs);
    }

    [Fact]
    public void Actions_kept_on_the_window_manager_are_dropped_once_the_window_is_gone()
    {
        var runs = 0;
        window.DelayDoAction(0.2f, () => runs++);
        window.DelayDoActionNextFrame(() => runs++);

        SceneObject.DestroyImmediate(window.SceneObject);
        game.AdvanceGameTime(0.5);

        Assert.Equal(0, runs);
        // The manager is still there, so the actions were dropped because their window is gone and
        // not because nothing was left to run them.
        Assert.NotNull(UIManager.Instance);
    }

    [Fact]
    public void The_next_frame_action_waits_one_frame()
    {
        var runs = 0;

        window.DelayDoActionNextFrame(() => runs++);
        Assert.Equal(0, runs);
        // Nothing may run inside the call itself. The second frame would expose an action that
        // repeats.
        game.RunFrames(2);

        Assert.Equal(1, runs);
    }

    private void Start(BaseUITween.TweenType type, Vector3 from, Vector3 to, float duration, Action onComplete, AnimationCurve? curve)
    {
        if (type == BaseUITween.TweenType.Position)
        {
            window.MoveTo(target, from, to, duration, onComplete, curve);
        }
        else
        {
            window.ScaleTo(target, from, to, duration, onComplete, curve);
        }
    }

    private Vector3 Value(BaseUITween.TweenType type) => type == BaseUITween.TweenType.Position ? target.LocalPosition : target.LocalScale;

    /// <summary>
    /// An empty subclass is enough to put the window on a scene object, since the tests use only
    /// inherited members.
    /// </summary>
    private sealed class Tweening : BaseUITween
    {
    }
}
