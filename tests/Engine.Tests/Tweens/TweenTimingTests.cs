/*
 * Checks when tweens start and end and which values they pass through on the way. The tests vary
 * the clock's time scale, the easing and the delay, then read the transform at times where the
 * expected value can be worked out. One test sets a tween beside a task delay of the same length,
 * so that both are known to count frames alike.
 */
using System.Numerics;

namespace Engine.Tests.Tweening;

public sealed class TweenTimingTests
{
    /// <summary>
    /// At a time scale of 4, one second of game time passes in 0.25 real seconds, whereas a
    /// real-time tween still takes a full second, even at scale 0.
    /// </summary>
    [Theory]
    [InlineData(1.0, false, 1.0)]
    [InlineData(4.0, false, 0.25)]
    [InlineData(4.0, true, 1.0)]
    [InlineData(0.0, true, 1.0)]
    public void A_tween_lasts_its_duration_in_its_own_time(double timeScale, bool realTime, double realSeconds)
    {
        using var host = new HeadlessHost();
        host.Clock.TimeScale = timeScale;
        var card = new SceneObject("card").Transform;
        var tween = card.AnimateLocalX(100, 1).WithEasing(Easing.Linear).InRealTime(realTime);

        host.RunFor(realSeconds / 2);
        Assert.Equal(50, card.LocalPosition.X, 0.01f);
        Assert.True(tween.IsActive);

        host.RunFor(realSeconds / 2);
        Assert.Equal(TweenOutcome.Completed, tween.Outcome);
        Assert.Equal(100, card.LocalPosition.X);
    }

    [Fact]
    public void A_tween_made_in_a_frame_ends_in_the_same_frame_as_an_equal_delay()
    {
        using var host = new HeadlessHost();
        var card = new SceneObject("card").Transform;
        long tweenEnd = 0;
        long delayEnd = 0;
        // The first step makes this frame 1. Four more steps of 0.125 s fill the 0.5 s, so both
        // ends are expected in frame 5.
        host.Step(0.125);
        card.AnimateLocalY(10, 0.5).WhenCompleted(() => tweenEnd = host.Clock.FrameCount);
        Wait().Forget();

        // Eight steps are more than needed, so a late ending is recorded with its own frame number
        // rather than missed.
        for (var i = 0; i < 8; i++)
        {
            host.Step(0.125);
        }

        Assert.Equal(5, tweenEnd);
        Assert.Equal(tweenEnd, delayEnd);

        async Task Wait()
        {
            await GameTask.Delay(500);
            delayEnd = host.Clock.FrameCount;
        }
    }

    /// <summary>
    /// The back curves mirror each other: at half time InBack is 0.0877 below the start and OutBack
    /// the same amount above the end.
    /// </summary>
    [Theory]
    [InlineData(Easing.Default, 0.75f)]
    [InlineData(Easing.Linear, 0.5f)]
    [InlineData(Easing.InBack, -0.0877f)]
    [InlineData(Easing.OutBack, 1.0877f)]
    public void Easings_start_and_end_on_their_values_and_back_easings_overshoot(Easing easing, float atHalf)
    {
        using var host = new HeadlessHost();
        var card = new SceneObject("card").Transform;
        card.LocalScale = Vector3.Zero;
        card.AnimateScale(1, 1).WithEasing(easing);
        var lowest = 0f;
        var highest = 0f;
        // NaN makes the later comparison fail if the halfway frame is never sampled.
        var half = float.NaN;
        for (var frame = 1; frame <= 60; frame++)
        {
            host.Step();
            var x = card.LocalScale.X;
            lowest = Math.Min(lowest, x);
            highest = Math.Max(highest, x);
            if (frame == 30)
            {
                half = x;
            }
        }

        Assert.Equal(Vector3.One, card.LocalScale);
        Assert.Equal(atHalf, half, 0.001f);
        // The comparison works both ways: InBack must dip below the start, and the other easings
        // must not.
        Assert.Equal(easing == Easing.InBack, lowest < -0.05f);
        Assert.Equal(easing == Easing.OutBack, highest > 1.05f);
    }

    [Fact]
    public void A_delay_holds_the_start_value_until_it_is_over()
    {
        using var host = new HeadlessHost();
        var card = new SceneObject("card").Transform;
        var tween = card.AnimateLocalX(10, 0.5).WithDelay(0.5).WithEasing(Easing.Linear);
        host.RunFor(0.3);
        // Moved during the delay, so a start value read at creation would be 0 instead of 4.
        card.LocalPosition = new Vector3(4, 0, 0);

        host.RunFor(0.45);
        Assert.True(tween.HasStarted);
        // At 0.75 s the tween is 0.25 s into its 0.5 s, halfway from 4 to 10, which gives 7.
        Assert.Equal(4 + (6 * 0.5f), card.LocalPosition.X, 0.01f);
    }
}
