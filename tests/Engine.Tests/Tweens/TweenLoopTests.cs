/*
 * Checks repeated passes of a tween: where a finite loop stands midway and ends, how an endless
 * one behaves until killed, and what Restart does. Linear easing keeps each expected position
 * proportional to the time within the pass.
 */
namespace Engine.Tests.Tweening;

public sealed class TweenLoopTests
{
    /// <summary>
    /// With three back-and-forth passes, 2.25 s is a quarter into the third, which runs forwards,
    /// giving 2.5; an even count ends back at 0.
    /// </summary>
    [Theory]
    [InlineData(LoopStyle.Restart, 2, 1.5, 5f, 10f)]
    [InlineData(LoopStyle.BackAndForth, 2, 1.25, 7.5f, 0f)]
    [InlineData(LoopStyle.BackAndForth, 3, 2.25, 2.5f, 10f)]
    public void Loops_play_every_pass_and_end_where_the_last_pass_ends(LoopStyle style, int loops, double sampleAt, float sampled, float end)
    {
        using var host = new HeadlessHost();
        var card = new SceneObject("card").Transform;
        var tween = card.AnimateLocalX(10, 1).WithEasing(Easing.Linear).Loop(loops, style);

        host.RunFor(sampleAt);
        Assert.Equal(sampled, card.LocalPosition.X, 0.01f);

        host.RunFor(loops - sampleAt);
        Assert.Equal(TweenOutcome.Completed, tween.Outcome);
        Assert.Equal(end, card.LocalPosition.X);
    }

    [Fact]
    public void An_endless_real_time_float_keeps_swinging_whatever_the_game_speed_until_killed()
    {
        using var host = new HeadlessHost();
        host.Clock.TimeScale = 4;
        var inner = new SceneObject("inner").Transform;
        var bob = inner.AnimateLocalY(1, 1.8).WithEasing(Easing.Linear).Loop(-1, LoopStyle.BackAndForth).InRealTime();

        // Five passes of 1.8 s end at the far value. Had the time scale of 4 applied, twenty
        // passes would have run and the value would be back at 0.
        host.RunFor(1.8 * 5);
        Assert.Equal(1, inner.LocalPosition.Y, 0.02f);
        host.RunFor(1.8);
        Assert.Equal(0, inner.LocalPosition.Y, 0.02f);
        host.RunFor(0.9);
        Assert.Equal(0.5f, inner.LocalPosition.Y, 0.02f);
        Assert.True(bob.IsActive);

        bob.Kill();
        host.RunFor(1);
        Assert.Equal(TweenOutcome.Killed, bob.Outcome);
        Assert.Equal(0.5f, inner.LocalPosition.Y, 0.02f);
    }

    [Fact]
    public void Restart_plays_a_running_tween_again_from_its_start()
    {
        using var host = new HeadlessHost();
        var card = new SceneObject("card").Transform;
        var tween = card.AnimateLocalX(10, 1).WithEasing(Easing.Linear);
        host.RunFor(0.5);

        tween.Restart();
        // The start value is back at once, before any further step.
        Assert.Equal(0, card.LocalPosition.X);
        // Without the restart the tween would have finished at 1 s; with it, 0.75 s of the new run
        // gives 7.5.
        host.RunFor(0.75);
        Assert.Equal(7.5f, card.LocalPosition.X, 0.01f);
        Assert.True(tween.IsActive);
    }
}
