/*
 * Runs endless tweens and sequences of several kinds and requires that, once warmed up, their
 * frames allocate no managed memory on the calling thread.
 */
using System.Numerics;

namespace Engine.Tests.Tweening;

public sealed class TweenAllocationTests
{
    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        using var host = new HeadlessHost();
        for (var i = 0; i < 10; i++)
        {
            var inner = new SceneObject("inner" + i).Transform;
            inner.AnimateLocalY(1, 1.8).WithEasing(Easing.Linear).Loop(-1, LoopStyle.BackAndForth).InRealTime();
            inner.AnimateLocalRotation(new Vector3(0, 0, 2.5f), 1.8).Loop(-1, LoopStyle.BackAndForth).InRealTime();
        }

        for (var i = 0; i < 5; i++)
        {
            var card = new SceneObject("card" + i).Transform;
            card.AnimateScale(1.3f, 0.5).WithEasing(Easing.OutBack).Loop(-1);
            // The callback is static and captures nothing, and the looping back and forth takes
            // the sequence through it in both directions.
            Tweens.Sequence()
                .Append(card.AnimateLocalX(100, 0.7))
                .Join(card.AnimateLocalRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1), 0.4))
                .AppendCall(static () => { })
                .Loop(-1, LoopStyle.BackAndForth);
        }

        // Two seconds of warm-up outlast the longest pass, 1.8 s, so first-time work such as
        // starting and turning round is done before counting begins.
        host.StepFrames(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(600);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
