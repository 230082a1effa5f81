/*
 * Measures the host's per-frame bookkeeping without any drawing content: a tree of plain objects,
 * component callbacks, routines and timers. Setup creates them all, runs 600 frames and checks the
 * host's own counts, so Frame times a scene of known size. Routines and delays are made never to
 * finish during a run, which keeps the load level from one step to the next.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Engine;

/// <summary>
/// One headless frame of a busy scene: 2,000 scene objects, 500 components with per-frame callbacks, 200 pending
/// delays and 100 running routines. A steady frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private const int Roots = 200;
    private const int ChildrenPerRoot = 9;
    private const int PerFrameComponents = 500;
    private const int PendingDelays = 200;
    private const int Routines = 100;

    private readonly List<Task> delays = [];
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var objects = new List<SceneObject>();
        for (var r = 0; r < Roots; r++)
        {
            var root = new SceneObject("root" + r);
            objects.Add(root);
            for (var c = 0; c < ChildrenPerRoot; c++)
            {
                objects.Add(new SceneObject("child" + c, root.Transform));
            }
        }

        var spinners = new List<Spinner>();
        for (var i = 0; i < PerFrameComponents; i++)
        {
            // Multiplying before dividing spreads the components evenly: i * 2000 / 500 puts them
            // on objects 0, 4, 8 and so on, never two on one object.
            spinners.Add(objects[i * objects.Count / PerFrameComponents].AddComponent<Spinner>());
        }

        // Routines share these two wait objects, so yielding them creates nothing new in a frame.
        var wait = new WaitForSeconds(0.1);
        var realWait = new WaitForSecondsRealtime(0.25);
        for (var i = 0; i < Routines; i++)
        {
            // Of the 100 routines, 34 resume every frame and 33 follow each of the timed patterns.
            // Each needs a spinner of its own to run on, so Routines must not exceed
            // PerFrameComponents.
            spinners[i].StartRoutine((i % 3) switch
            {
                0 => EveryFrame(),
                1 => Every(wait),
                _ => EveryThenEndOfFrame(realWait),
            });
        }

        for (var i = 0; i < PendingDelays; i++)
        {
            // Every fourth delay runs on real time: 50 of the 200, with 150 on game time.
            delays.Add(WaitLong(realTime: i % 4 == 0));
        }

        host.StepFrames(600);
        Check(objects.Count == Roots * (1 + ChildrenPerRoot), "scene objects");
        Check(host.Behaviours.UpdateCount == PerFrameComponents, "per-frame components");
        Check(host.Routines.Count == Routines, "routines");
        Check(host.Timers.Count == PendingDelays, "pending delays");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "one headless frame")]
    public void Frame() => host.Step();

    private static void Check(bool condition, string what)
    {
        if (!condition)
        {
            throw new InvalidOperationException("The benchmark scene is not as described: " + what);
        }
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
        }
    }

    private static IEnumerator EveryThenEndOfFrame(WaitForSecondsRealtime wait)
    {
        while (true)
        {
            yield return wait;
            yield return WaitForEndOfFrame.Instance;
        }
    }

    /// <summary>
    /// The longest delay an int can hold keeps the timer pending, as the count check in Setup
    /// requires.
    /// </summary>
    private static async Task WaitLong(bool realTime) => await GameTask.Delay(int.MaxValue, realTime);

    private sealed class Spinner : Component
    {
        public double Angle { get; private set; }

        protected override void Update() => Angle += Time.DeltaTime * 90;

        /// <summary>
        /// Wrapping keeps the angle bounded however many frames run: 359 plus a step of 1.5 becomes
        /// 0.5.
        /// </summary>
        protected override void LateUpdate() => Angle %= 360;
    }
}
