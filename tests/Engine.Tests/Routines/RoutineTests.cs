/*
 * Checks when routines, which are enumerators run by a component, start, resume and stop. Small
 * helper enumerators serve as building blocks: Then waits for another enumerator and runs an
 * action, Frames passes a number of frames, and Forever counts ticks. The tests start them on a
 * Runner component, step a headless host frame by frame and look at the frame number, the tick
 * count or the routine's IsDone. The first step of a routine runs inside StartRoutine itself, so
 * work before the first wait does not need a frame.
 */
using System.Collections;

namespace Engine.Tests.Routines;

public sealed class RoutineTests
{
    /// <summary>
    /// Holds factories, not enumerators, because an enumerator can be run through only once and
    /// some waits need the runner of the current test. The names are the keys used by the test
    /// cases.
    /// </summary>
    private static readonly Dictionary<string, Func<Runner, IEnumerator>> Waits = new()
    {
        ["next frame"] = _ => Frames(1),
        ["0 s scaled"] = _ => Yield(new WaitForSeconds(0)),
        ["0.5 s scaled"] = _ => Yield(new WaitForSeconds(0.5)),
        ["0.5 s real"] = _ => Yield(new WaitForSecondsRealtime(0.5)),
        ["end of frame"] = _ => Yield(WaitForEndOfFrame.Instance),
        ["until frame 5"] = _ => Yield(new WaitUntil(() => Time.FrameCount >= 5)),
        ["one 0.25 s wait yielded twice"] = _ => Twice(new WaitForSeconds(0.25)),
        ["nested enumerator of two frames"] = _ => Yield(Frames(2)),
        ["routine of three frames started before"] = runner => Yield(runner.StartRoutine(Frames(3))!),
        ["routine of three frames started inside"] = runner => StartsAndWaits(runner, Frames(3)),
        ["a 100 ms task"] = _ => Yield(GameTask.Delay(100)),
    };

    /// <summary>Each routine starts in the Update of frame 1; the frame it resumes in.</summary>
    public static TheoryData<string, double, long> WaitCases => new()
    {
        { "next frame", 1, 2 },
        { "0 s scaled", 1, 2 },
        { "0.5 s scaled", 1, 31 },
        { "0.5 s scaled", 4, 9 },
        { "0.5 s real", 1, 31 },
        { "0.5 s real", 4, 31 },
        { "end of frame", 1, 1 },
        { "until frame 5", 1, 5 },
        { "one 0.25 s wait yielded twice", 1, 31 },
        { "one 0.25 s wait yielded twice", 4, 9 },
        { "nested enumerator of two frames", 1, 3 },
        { "routine of three frames started before", 1, 4 },
        { "routine of three frames started inside", 1, 4 },
        { "a 100 ms task", 1, 8 },
    };

    /// <summary>
    /// The expected frames fit a step of 1/60 s: 0.5 s is 30 frames, so a start in frame 1 resumes
    /// in frame 31. At time scale 4 the scaled wait lasts 0.125 s, or 7.5 frames, and ends on the
    /// 8th, in frame 9, while the real-time wait still ends in 31. The 0.25 s wait yielded twice
    /// takes 4 + 4 frames at that scale, also frame 9.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaitCases))]
    public void A_routine_resumes_when_its_wait_is_over(string wait, double timeScale, long expectedFrame)
    {
        using var host = new HeadlessHost();
        Time.TimeScale = timeScale;
        var runner = new SceneObject("runner").AddComponent<Runner>();
        long? resumedAt = null;
        // The wait is built and started inside the first Update, so that counting begins in frame
        // 1 for each case.
        runner.OnFirstUpdate = () => runner.StartRoutine(Then(Waits[wait](runner), () => resumedAt = Time.FrameCount));

        // The frame limit keeps a wait that never ends from hanging the test; resumedAt then stays
        // null and the comparison fails.
        host.RunUntil(() => resumedAt is not null, maxFrames: 100);
        Assert.Equal(expectedFrame, resumedAt);
    }

    [Fact]
    public void The_first_step_runs_inside_start_routine()
    {
        using var host = new HeadlessHost();
        var ran = false;
        // Yield() without arguments finishes at once, so Then reaches its action with no frame in
        // between.
        new SceneObject("runner").AddComponent<Runner>().StartRoutine(Then(Yield(), () => ran = true));
        Assert.True(ran);
    }

    /// <summary>
    /// The flag says whether the routine goes on. Disabling the component is the one change that
    /// leaves it running.
    /// </summary>
    public static TheoryData<string, bool> OwnerChanges => new()
    {
        { "deactivate the object", false },
        { "deactivate the parent", false },
        { "destroy the object", false },
        { "destroy the component", false },
        { "disable the component", true },
        { "move into a detached template", false },
        { "stop the routine", false },
    };

    [Theory]
    [MemberData(nameof(OwnerChanges))]
    public void A_routine_ends_with_its_owners_activity(string change, bool keepsRunning)
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        var obj = new SceneObject("obj", parent.Transform);
        var runner = obj.AddComponent<Runner>();
        var ticks = 0;
        var routine = runner.StartRoutine(Forever(() => ticks++));
        host.Step();
        // The last arm catches any other name, so a new case without its own arm would silently
        // test StopRoutine.
        Action apply = change switch
        {
            "deactivate the object" => () => obj.SetActive(false),
            "deactivate the parent" => () => parent.SetActive(false),
            "destroy the object" => () => SceneObject.Destroy(obj),
            "destroy the component" => () => SceneObject.Destroy(runner),
            "disable the component" => () => runner.Enabled = false,
            "move into a detached template" => () => obj.Transform.SetParent(SceneObject.CreateDetached("template").Transform),
            _ => () => runner.StopRoutine(routine),
        };
        apply();
        // Gives the change one frame to take effect before the baseline is read; the three frames
        // after it then show whether ticks still come.
        host.Step();
        var before = ticks;
        host.StepFrames(3);

        Assert.Equal(keepsRunning, ticks > before);
        Assert.Equal(!keepsRunning, routine!.IsDone);
    }

    [Fact]
    public void A_reactivated_object_does_not_resume_its_stopped_routines()
    {
        using var host = new HeadlessHost();
        var runner = new SceneObject("obj").AddComponent<Runner>();
        var ticks = 0;
        runner.StartRoutine(Forever(() => ticks++));
        // No frame passes between the two calls, so the routine has to be stopped by the
        // deactivation itself and not by a later check.
        runner.SceneObject.SetActive(false);
        runner.SceneObject.SetActive(true);
        var before = ticks;
        host.StepFrames(3);
        Assert.Equal(before, ticks);
    }

    [Fact]
    public void A_failing_routine_is_logged_and_ends()
    {
        using var host = new HeadlessHost();
        var sink = new RecordingLogSink();
        Log.Sink = sink;
        var runner = new SceneObject("obj").AddComponent<Runner>();
        // The single frame of waiting moves the exception out of StartRoutine and into a later
        // host step, which must survive it.
        var routine = runner.StartRoutine(Then(Frames(1), () => throw new InvalidOperationException("broken")));
        host.StepFrames(2);
        Assert.True(routine!.IsDone);
        Assert.True(sink.Contains("broken"));
    }

    [Fact]
    public void An_inactive_object_cannot_start_a_routine()
    {
        using var host = new HeadlessHost();
        var runner = new SceneObject("obj").AddComponent<Runner>();
        runner.SceneObject.SetActive(false);
        // The null result is the reason other callers use ! on the routine they get back.
        Assert.Null(runner.StartRoutine(Frames(1)));
    }

    private static IEnumerator Yield(params object[] waits)
    {
        foreach (var wait in waits)
        {
            yield return wait;
        }
    }

    /// <summary>
    /// Resumes its waiter count frames after the start: with 2, a start in frame 1 ends in frame 3.
    /// </summary>
    private static IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return null;
        }
    }

    /// <summary>
    /// Starts the child only when this routine runs, then waits on its handle, unlike the case that
    /// starts the child beforehand.
    /// </summary>
    private static IEnumerator StartsAndWaits(Runner runner, IEnumerator child)
    {
        yield return runner.StartRoutine(child);
    }

    /// <summary>
    /// Yields the same object twice, so a wait that kept its first end time would be over at once
    /// the second time.
    /// </summary>
    private static IEnumerator Twice(object wait)
    {
        yield return wait;
        yield return wait;
    }

    private static IEnumerator Then(IEnumerator first, Action after)
    {
        yield return first;
        after();
    }

    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    private sealed class Runner : Component
    {
        public Action? OnFirstUpdate { get; set; }

        protected override void Update()
        {
            // Cleared before the call, so the action runs in one Update only, even if it throws.
            var action = OnFirstUpdate;
            OnFirstUpdate = null;
            action?.Invoke();
        }
    }
}
