/*
 * Checks when deferred work runs: delays in seconds and in frames, wrapped coroutines, the
 * main-thread queue and numbered cancellation sources. Apart from one real thread that queues an
 * action, time moves only when a test steps the headless host, which makes frame counts exact. A
 * test opens its CoreScope first, because the scope resets the static state, and only then fetches
 * CoroutineController.Instance or MainLoop.instance.
 */
using System.Collections;
using System.Reflection;
using Engine;
using Game;
using Game.Loop;

namespace WildSigil.Tests.Core;

public sealed class DelayedCallTests
{
    /// <summary>
    /// A scaled delay of 1 second lasts 1 / timeScale real seconds: 0.25 at scale 4 and 2.0 at
    /// scale 0.5. With realtime set, the scale has no effect, so scale 4 still gives 1.0.
    /// </summary>
    [Theory]
    [InlineData(1.0, false, 1.0)]
    [InlineData(4.0, false, 0.25)]
    [InlineData(0.5, false, 2.0)]
    [InlineData(1.0, true, 1.0)]
    [InlineData(4.0, true, 1.0)]
    public void Delay_runs_in_scaled_or_real_time(double timeScale, bool realtime, double expectedRealSeconds)
    {
        using var scope = new CoreScope();
        scope.Host.Clock.TimeScale = timeScale;
        double? ranAt = null;
        CoroutineController.Instance.DelayDoAction(1.0, realtime, () => ranAt = scope.Host.Clock.UnscaledTime);

        Assert.True(scope.Host.RunUntil(() => ranAt is not null, 1000));

        // The action can run only on a frame boundary, so it may be late by up to one frame but
        // never early. The 1e-9 absorbs floating-point rounding.
        Assert.InRange(ranAt!.Value, expectedRealSeconds - 1e-9, expectedRealSeconds + scope.Host.FrameSeconds + 1e-9);
    }

    [Fact]
    public void A_negative_delay_runs_on_the_next_frame_not_inside_the_call()
    {
        using var scope = new CoreScope();
        var ran = 0;
        CoroutineController.Instance.DelayDoAction(-3, () => ran++);
        // A null action must be accepted without an exception.
        CoroutineController.Instance.DelayDoAction(1, null);
        Assert.Equal(0, ran);

        scope.Host.Step();

        Assert.Equal(1, ran);
    }

    [Fact]
    public void Frame_delays_count_frames()
    {
        using var scope = new CoreScope();
        var calls = new List<string>();
        var controller = CoroutineController.Instance;
        // A delay of zero frames runs inside the call itself, before any step, unlike the negative
        // delay in seconds above.
        controller.DelayFrameDoAction(0, () => calls.Add("now"));
        Assert.Equal(["now"], calls);

        controller.DelayFrameDoAction(2, () => calls.Add("two frames"));
        scope.Host.Step();
        Assert.Equal(["now"], calls);
        scope.Host.Step();
        Assert.Equal(["now", "two frames"], calls);

        // The probe shares the list, so the last Step shows the order inside a single frame:
        // Update, LateUpdate, then the action its Start scheduled.
        var probe = new SceneObject("probe").AddComponent<FrameProbe>();
        probe.Calls = calls;
        scope.Host.Step();
        Assert.Equal(["now", "two frames", "update", "late", "end of frame"], calls);
    }

    [Fact]
    public void Controller_object_survives_scene_changes_and_is_hidden()
    {
        using var scope = new CoreScope();
        var controller = CoroutineController.Instance;

        Assert.Equal("[CoroutineController]", controller.Name);
        Assert.True(controller.SceneObject.DontDestroyOnLoad);
        Assert.True(controller.SceneObject.HideInHierarchy);
    }

    [Fact]
    public void Pausing_a_wrapped_routine_delays_its_next_step()
    {
        using var scope = new CoreScope();
        var steps = new List<long>();
        var info = CoroutineController.Instance.CreateCoroutine(Steps(steps, 3))!;
        var finished = 0;
        info.onFinished += () => finished++;

        Assert.NotNull(info.Start());
        // A second Start on a running routine returns null and must not launch another copy, which
        // would add extra entries to the steps.
        Assert.Null(info.Start());
        info.Pause();
        scope.Host.StepFrames(10);
        info.Unpause();
        scope.Host.StepFrames(5);

        // Counted from the frame F of the first step, the pause covers F+1 to F+10, so the second
        // step lands on F+11 and the third on F+12. The remaining frames let the routine run out,
        // which raises onFinished once.
        Assert.Equal([0L, 11L, 12L], steps.Select(f => f - steps[0]));
        Assert.False(info.isRunning);
        Assert.Equal(1, finished);
        Assert.Null(CoroutineController.Instance.CreateCoroutine(null));
    }

    [Fact]
    public void Stopping_during_a_wait_ends_at_the_next_resumption()
    {
        using var scope = new CoreScope();
        var steps = new List<long>();
        var finished = 0;
        var info = new CoroutineInfo(Waiting(steps));
        info.onFinished += () => finished++;
        info.Start();

        info.Stop();
        // Stop only marks the routine; onFinished is not raised inside the call but when the
        // one-second wait is over.
        Assert.Equal(0, finished);
        // Two seconds outlast the wait in Waiting, so its second entry would appear here if the
        // stop were ignored.
        scope.Host.RunFor(2);

        Assert.Single(steps);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Main_loop_runs_queued_actions_once_in_order()
    {
        using var scope = new CoreScope();
        var calls = new List<string>();
        var loop = MainLoop.instance;
        Assert.Same(loop, MainLoop.instance);
        Assert.Equal("[MainLoop]", loop.Name);
        loop.Enqueue(() => calls.Add("a"));
        loop.Enqueue(() =>
        {
            calls.Add("b");
            // Queued before the throw, so this action exists although its parent fails. It joins
            // the end of the running pass, behind the thread's action, and runs in the same Step.
            loop.Enqueue(() => calls.Add("queued during the pass"));
            throw new InvalidOperationException("b failed");
        });
        // A null entry is accepted and leaves no trace: the pass below logs just the failure of b.
        loop.Enqueue(null);
        var worker = new Thread(() => MainLoop.DispatchMainQueue(() => calls.Add("from a thread")));
        worker.Start();
        // Joining before the step fixes the thread's place in the queue, so the expected order
        // does not depend on scheduling.
        worker.Join();
        Assert.Empty(calls);

        scope.Host.Step();
        Assert.Equal(["a", "b", "from a thread", "queued during the pass"], calls);
        Assert.Single(scope.Errors, e => e.Contains("b failed"));

        scope.Host.Step();
        // The count stays at 4, so actions that ran, including the one that threw, are not kept
        // for the next pass.
        Assert.Equal(4, calls.Count);
    }

    [Fact]
    public void Main_loop_runs_its_pass_under_the_queue_lock()
    {
        using var scope = new CoreScope();
        // The lock is private, so it is found by its field name; renaming m_AsyncLock_FuncList
        // breaks this test at run time, not at compile time.
        var queueLock = (Lock)typeof(MainLoop).GetField("m_AsyncLock_FuncList", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        var heldDuringThePass = false;
        // The action asks whether its own thread holds the lock, which works because it runs
        // inside the pass. The later check shows that the lock is released afterwards.
        MainLoop.DispatchMainQueue(() => heldDuringThePass = queueLock.IsHeldByCurrentThread);

        scope.Host.Step();

        Assert.True(heldDuringThePass);
        Assert.False(queueLock.IsHeldByCurrentThread);
    }

    [Fact]
    public void Cancellation_sources_are_numbered_and_cancelled_by_id()
    {
        using var scope = new CoreScope();
        var made = new[] { TaskSingol.CreatCts(), TaskSingol.CreatCts(), TaskSingol.CreatCts() };
        // Ids are compared with the first one made, so the test needs them to be consecutive but
        // does not fix where the numbering starts.
        Assert.Equal([made[0].id, made[0].id + 1, made[0].id + 2], made.Select(m => m.id));

        TaskSingol.CancelTask(made[1].id);

        Assert.Equal([false, true, false], made.Select(m => m.cts.IsCancellationRequested));
    }

    /// <summary>
    /// Records the frame of each step and yields null after it, so unpaused steps fall on
    /// successive frames.
    /// </summary>
    private static IEnumerator Steps(List<long> steps, int count)
    {
        for (var i = 0; i < count; i++)
        {
            steps.Add(Time.FrameCount);
            yield return null;
        }
    }

    private static IEnumerator Waiting(List<long> steps)
    {
        steps.Add(Time.FrameCount);
        yield return new WaitForSeconds(1);
        steps.Add(Time.FrameCount);
    }

    /// <summary>
    /// Writes the phases of its first frame into a list shared with the test. The counts in Update
    /// and LateUpdate act as guards: each phase writes only when the entries before it are already
    /// there, so a wrong order leaves a gap that the test sees.
    /// </summary>
    private sealed class FrameProbe : Component
    {
        public List<string> Calls = [];

        /// <summary>
        /// Called from Start with one frame and the flag set, the action still runs in that same
        /// frame, after LateUpdate. The lambda reads Calls when it runs, so it sees the list the
        /// test assigned after AddComponent.
        /// </summary>
        protected override void Start() => CoroutineController.Instance.DelayFrameDoAction(1, true, () => Calls.Add("end of frame"));

        protected override void Update()
        {
            if (Calls.Count == 2)
            {
                Calls.Add("update");
            }
        }

        protected override void LateUpdate()
        {
            if (Calls.Count == 3)
            {
                Calls.Add("late");
            }
        }
    }
}
