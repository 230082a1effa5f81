/*
 * Checks how a sequence lays tweens, pauses and callbacks on one timeline and plays it once,
 * repeatedly or backwards. The tests build a sequence, advance the host to chosen times, and
 * compare positions or a log of callbacks with the timeline worked out by hand. Start values are
 * read during play rather than at building, and building is closed once the sequence has run.
 */
using System.Numerics;

namespace Engine.Tests.Tweening;

public sealed class TweenSequenceTests
{
    [Fact]
    public void Steps_run_at_their_places_on_the_timeline()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var c = new SceneObject("c").Transform;
        var d = new SceneObject("d").Transform;
        // On the timeline a covers 0 to 0.5 and b 0 to 0.25; the pause runs to 0.75 and c from
        // there to 1. Insert places d at 0.125 to 0.25 without moving the end, so the last call
        // still falls at 1.
        var sequence = Tweens.Sequence()
            .Append(a.AnimateLocalX(1, 0.5).WhenCompleted(() => log.Add("a")))
            .Join(b.AnimateLocalX(1, 0.25).WhenCompleted(() => log.Add("b")))
            .AppendCall(() => log.Add("call after a"))
            .AppendPause(0.25)
            .Append(c.AnimateLocalX(1, 0.25).WhenCompleted(() => log.Add("c")))
            .Insert(0.125, d.AnimateLocalX(1, 0.125).WhenCompleted(() => log.Add("d")))
            .AppendCall(() => log.Add("call at end"))
            .WhenCompleted(() => log.Add("sequence"));
        Assert.Equal(1, sequence.Duration);

        // The step lengths are sums of powers of two, so the times add up exactly and land on the
        // boundaries.
        host.Step(0.0625);
        Assert.True(a.LocalPosition.X > 0 && b.LocalPosition.X > 0);
        Assert.Equal(0, d.LocalPosition.X);

        // At 0.25 s both b and d end in the same step.
        host.Step(0.1875);
        Assert.Equal(["b", "d"], log);

        host.Step(0.25);
        host.Step(0.25);
        Assert.Equal(["b", "d", "a", "call after a"], log);
        // The time is 0.75 s, the very point where c begins, so it has not moved yet.
        Assert.Equal(0, c.LocalPosition.X);

        host.Step(0.25);
        // Within one step the tween's own callback comes first, then the call placed at its end,
        // then the sequence's completion.
        Assert.Equal(["b", "d", "a", "call after a", "c", "call at end", "sequence"], log);
        Assert.Equal(Vector3.UnitX, c.LocalPosition);
    }

    [Fact]
    public void Each_step_takes_its_start_value_when_the_timeline_reaches_it()
    {
        using var host = new HeadlessHost();
        var window = new SceneObject("window").Transform;
        // A start value taken while building would be this zero for the second tween too, and its
        // halfway scale would then fall below 1.
        window.LocalScale = Vector3.Zero;
        Tweens.Sequence()
            .Append(window.AnimateScale(1.1f, 0.2))
            .Append(window.AnimateScale(1f, 0.2));

        host.RunFor(0.2);
        Assert.Equal(new Vector3(1.1f), window.LocalScale);
        host.RunFor(0.1);
        Assert.InRange(window.LocalScale.X, 1f, 1.1f);
        host.RunFor(0.1);
        Assert.Equal(Vector3.One, window.LocalScale);
    }

    [Fact]
    public void A_restarting_sequence_winds_its_tweens_back_and_runs_its_callbacks_every_pass()
    {
        using var host = new HeadlessHost();
        var card = new SceneObject("card").Transform;
        var calls = 0;
        var sequence = Tweens.Sequence()
            .AppendCall(() => calls++)
            .Append(card.AnimateLocalX(10, 0.5).WithEasing(Easing.Linear))
            .Loop(2);

        // At 0.75 s the second pass is 0.25 s old: its opening callback has run again and X has
        // been wound back and moved to 5.
        host.RunFor(0.75);
        Assert.Equal(2, calls);
        Assert.Equal(5, card.LocalPosition.X, 0.01f);
        host.RunFor(0.25);
        Assert.Equal(TweenOutcome.Completed, sequence.Outcome);
        Assert.Equal(10, card.LocalPosition.X);
    }

    [Fact]
    public void A_back_and_forth_sequence_plays_its_tweens_backwards()
    {
        using var host = new HeadlessHost();
        var card = new SceneObject("card").Transform;
        Tweens.Sequence()
            .Append(card.AnimateLocalX(10, 0.5).WithEasing(Easing.Linear))
            .Append(card.AnimateLocalY(10, 0.5).WithEasing(Easing.Linear))
            .Loop(2, LoopStyle.BackAndForth);

        // One pass lasts 1 s, so 1.25 s is 0.75 s on the timeline played backwards: Y is halfway
        // and X is still at its end.
        host.RunFor(1.25);
        Assert.Equal(10, card.LocalPosition.X);
        Assert.Equal(5, card.LocalPosition.Y, 0.01f);
        // Now at 0.25 s on the timeline, Y is fully undone and X is halfway back.
        host.RunFor(0.5);
        Assert.Equal(5, card.LocalPosition.X, 0.01f);
        Assert.Equal(0, card.LocalPosition.Y);
        host.RunFor(0.25);
        Assert.Equal(Vector3.Zero, card.LocalPosition);
    }

    [Fact]
    public void Only_fresh_tweens_join_and_only_unstarted_sequences_change()
    {
        using var host = new HeadlessHost();
        var card = new SceneObject("card").Transform;
        var running = card.AnimateLocalX(1, 1);
        var endless = card.AnimateLocalY(1, 1).Loop(-1);
        var sequence = Tweens.Sequence();
        // This step gets the tweens under way and takes the empty sequence past the stage where it
        // accepts steps.
        host.Step();

        Assert.Throws<InvalidOperationException>(() => { Tweens.Sequence().Append(running); });
        Assert.Throws<InvalidOperationException>(() => { Tweens.Sequence().Append(endless); });
        Assert.Throws<InvalidOperationException>(() => { sequence.Append(card.AnimateLocalPosition(Vector3.One, 1)); });
        Assert.Throws<InvalidOperationException>(() => { sequence.Append(sequence); });
    }
}
