/*
 * Checks that frames allocate no managed memory once 50 objects with components, routines and
 * pending delays are running.
 */
using System.Collections;

namespace Engine.Tests.Host;

public sealed class SteadyFrameTests
{
    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        using var host = new HeadlessHost();
        // One wait object is shared by the 25 routines with odd numbers, so yielding it again
        // creates nothing.
        var wait = new WaitForSeconds(0.1);
        var pending = new List<Task>();
        for (var i = 0; i < 50; i++)
        {
            var root = new SceneObject("root");
            var child = new SceneObject("child", root.Transform);
            child.AddComponent<Ticker>().StartRoutine(i % 2 == 0 ? EveryFrame() : Every(wait));
            pending.Add(WaitLong(i % 3 == 0));
        }

        // The first 120 frames let one-time allocations happen before the count is taken. The
        // counter covers the current thread only.
        host.StepFrames(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The delays must still be pending, or the measured frames would not have carried their
        // load.
        Assert.DoesNotContain(pending, t => t.IsCompleted);
    }

    private static IEnumerator EveryFrame()
    {
        while (true)
        {
            yield return null;
        }
    }

    private static IEnumerator Every(WaitForSeconds wait)
    {
        while (true)
        {
            yield return wait;
            yield return WaitForEndOfFrame.Instance;
        }
    }

    private static async Task WaitLong(bool realTime) => await GameTask.Delay(int.MaxValue, realTime);

    private sealed class Ticker : Component
    {
        public double Angle { get; private set; }

        protected override void Update() => Angle += Time.DeltaTime;

        protected override void LateUpdate() => Angle *= 0.5;
    }
}
