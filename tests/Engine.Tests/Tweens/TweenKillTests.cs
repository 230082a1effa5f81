/*
 * Checks how tweens end early and who learns of it: awaiters, routines, callbacks, sequences and
 * the log. The tests start a tween, advance the host part of the way, end the tween by some means,
 * and then compare its Outcome with the state left behind. A completed tween lets waiting code go
 * on, while a killed one stops it.
 */
using System.Collections;

namespace Engine.Tests.Tweening;

public sealed class TweenKillTests
{
    [Theory]
    [InlineData(false, 25f, TweenOutcome.Killed)]
    [InlineData(true, 100f, TweenOutcome.Completed)]
    public async Task Killing_by_target_leaves_the_value_or_completes_it_and_tells_the_awaiters(bool complete, float x, TweenOutcome expected)
    {
        using var host = new HeadlessHost();
        var sink = new RecordingLogSink();
        Log.Sink = sink;
        var card = new SceneObject("card").Transform;
        var other = new SceneObject("other").Transform;
        var calledBack = false;
        var carriedOn = false;
        var cleanedUp = false;
        var tween = card.AnimateLocalX(100, 1).WithEasing(Easing.Linear).WhenCompleted(() => calledBack = true);
        var untouched = other.AnimateLocalX(100, 1);
        // Two ways of waiting are compared: this one hands back the outcome even after a kill,
        // while awaiting the tween itself in Play does not carry on past the await.
        var outcome = tween.WaitForOutcome();
        Play().Forget();
        host.RunFor(0.25);

        // The count of 1 shows that the tween on the other transform was not matched.
        Assert.Equal(1, Tweens.Kill(card, complete));
        // Gives the awaiting code frames in which to resume before its flags are read.
        host.StepFrames(2);

        Assert.Equal(x, card.LocalPosition.X, 0.01f);
        Assert.Equal(expected, tween.Outcome);
        Assert.Equal(expected, await outcome);
        Assert.Equal(complete, calledBack);
        Assert.Equal(complete, carriedOn);
        Assert.True(cleanedUp);
        Assert.True(untouched.IsActive);
        // Abandoning Play through a kill is an ordinary ending, so nothing may reach the log.
        Assert.Empty(sink.Lines);

        async Task Play()
        {
            try
            {
                await tween;
                carriedOn = true;
            }
            finally
            {
                cleanedUp = true;
            }
        }
    }

    [Theory]
    [InlineData("finish", true)]
    [InlineData("kill", false)]
    [InlineData("destroy target", false)]
    public void A_routine_waiting_on_a_tween_goes_on_only_when_it_completes(string ending, bool carriedOn)
    {
        using var host = new HeadlessHost();
        var card = new SceneObject("card");
        var tween = card.Transform.AnimateLocalY(10, 0.5);
        // The waiter sits on its own object, so destroying the card ends the tween without
        // destroying the routine's owner.
        var waiter = new SceneObject("waiter").AddComponent<Waiter>();
        var routine = waiter.StartRoutine(waiter.WaitFor(tween))!;
        host.RunFor(0.25);

        if (ending == "kill")
        {
            tween.Kill();
        }
        else if (ending == "destroy target")
        {
            SceneObject.Destroy(card);
        }

        // By now 0.75 s have passed, beyond the tween's 0.5 s, so the "finish" case, which takes
        // neither branch, has completed.
        host.RunFor(0.5);
        Assert.True(routine.IsDone);
        Assert.Equal(carriedOn, waiter.CarriedOn);
        Assert.Equal(carriedOn ? TweenOutcome.Completed : TweenOutcome.Killed, tween.Outcome);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_a_sequence_ends_the_tweens_it_still_plays(bool complete)
    {
        using var host = new HeadlessHost();
        var card = new SceneObject("card").Transform;
        var called = false;
        var first = card.AnimateLocalX(1, 0.25);
        var second = card.AnimateLocalY(1, 0.25);
        var sequence = Tweens.Sequence().Append(first).Append(second).AppendCall(() => called = true);
        // At 0.375 s the first tween is over and the second is halfway through its 0.25 s, where
        // the default easing has reached 0.75.
        host.RunFor(0.375);

        // Tweens inside a sequence are not killed through their target; they end with the
        // sequence.
        Assert.Equal(0, Tweens.Kill(card));
        sequence.Kill(complete);

        Assert.Equal(TweenOutcome.Completed, first.Outcome);
        Assert.Equal(complete ? TweenOutcome.Completed : TweenOutcome.Killed, second.Outcome);
        // Completing the sequence also runs the callbacks still ahead on its timeline; a plain
        // kill skips them.
        Assert.Equal(complete, called);
        Assert.Equal(complete ? 1 : 0.75f, card.LocalPosition.Y, 0.01f);
        Assert.Equal(complete ? TaskStatus.RanToCompletion : TaskStatus.Canceled, second.Completion.Status);
    }

    [Fact]
    public void A_throwing_setter_is_logged_and_its_tween_killed()
    {
        using var host = new HeadlessHost();
        var sink = new RecordingLogSink();
        Log.Sink = sink;
        // The exception must not escape the host's step, or the test would fail there instead of
        // reaching its assertions.
        var tween = Tweens.Animate(() => 0f, _ => throw new InvalidOperationException("broken"), 1, 1);
        host.StepFrames(2);

        Assert.Equal(TweenOutcome.Killed, tween.Outcome);
        Assert.True(sink.Contains("broken"));
    }

    private sealed class Waiter : Component
    {
        public bool CarriedOn { get; private set; }

        public IEnumerator WaitFor(Tween tween)
        {
            // The line after this yield runs only if the routine is resumed, which makes the flag
            // proof of a completed tween.
            yield return tween;
            CarriedOn = true;
        }
    }
}
