/*
 * Checks when GameTask waits resume, counted in frames of a HeadlessHost that the tests step by
 * hand. A wait begins before any step, its continuation records the frame number or an order, and
 * the host is then stepped until that shows. The expected numbers correspond to 60 frames a
 * second.
 */
namespace Engine.Tests.Tasks;

public sealed class GameTaskTests
{
    /// <summary>
    /// 500 ms is 30 frames. At time scale 4 it takes 125 ms, or 7.5 frames, rounded up to 8; real
    /// time ignores the scale. Zero and negative delays still wait for the next frame.
    /// </summary>
    [Theory]
    [InlineData(500, false, 1, 30)]
    [InlineData(500, false, 4, 8)]
    [InlineData(500, true, 1, 30)]
    [InlineData(500, true, 4, 30)]
    [InlineData(0, false, 1, 1)]
    [InlineData(-20, false, 1, 1)]
    public void A_delay_ends_after_its_time_in_scaled_or_real_time(int milliseconds, bool realTime, double timeScale, long expectedFrame)
    {
        using var host = new HeadlessHost();
        Time.TimeScale = timeScale;
        long? resumedAt = null;
        Resume(GameTask.Delay(milliseconds, realTime), () => resumedAt = Time.FrameCount).Forget();

        Assert.Null(resumedAt);
        host.RunUntil(() => resumedAt is not null, maxFrames: 100);
        Assert.Equal(expectedFrame, resumedAt);
    }

    [Fact]
    public void Next_frame_resumes_on_the_following_frame_on_the_main_thread()
    {
        using var host = new HeadlessHost();
        var mainThread = Environment.CurrentManagedThreadId;
        var frames = new List<long>();
        async Task TwoFrames()
        {
            await GameTask.NextFrame();
            frames.Add(Time.FrameCount);
            Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
            await GameTask.NextFrame();
            frames.Add(Time.FrameCount);
        }

        var task = TwoFrames();
        host.StepFrames(2);
        Assert.Equal([1, 2], frames);
        // An assertion that fails inside the local function is held in its task, so the task's
        // outcome is checked as well.
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void When_all_ends_with_the_longest_wait()
    {
        using var host = new HeadlessHost();
        long? doneAt = null;
        Resume(Task.WhenAll(GameTask.Delay(100), GameTask.Delay(250), GameTask.NextFrame()), () => doneAt = Time.FrameCount).Forget();
        host.RunUntil(() => doneAt is not null, maxFrames: 100);
        // The longest wait decides: 250 ms is 15 frames, 100 ms only 6.
        Assert.Equal(15, doneAt);
    }

    [Fact]
    public void Continuations_run_in_posting_order_and_never_inside_post()
    {
        using var host = new HeadlessHost();
        var order = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            // A for loop has one variable for all rounds, so each closure needs its own copy.
            var id = i;
            Resume(i % 2 == 0 ? GameTask.NextFrame() : GameTask.Delay(0), () => order.Add(id)).Forget();
        }

        SynchronizationContext.Current!.Post(_ => order.Add(99), null);
        Assert.Empty(order);
        host.Step();
        // 99 was queued before the step, while the five waits end during it, so their
        // continuations come after, in the order they were started.
        Assert.Equal([99, 0, 1, 2, 3, 4], order);
    }

    [Fact]
    public void A_nested_await_chain_finishes_in_the_frame_its_wait_ends()
    {
        using var host = new HeadlessHost();
        long? doneAt = null;
        static async Task Inner() => await GameTask.Delay(50);
        static async Task Middle() => await Inner();
        Resume(Middle(), () => doneAt = Time.FrameCount).Forget();
        host.RunUntil(() => doneAt is not null, maxFrames: 100);
        // 50 ms is 3 frames; the two outer awaits must not add any.
        Assert.Equal(3, doneAt);
    }

    [Fact]
    public void Forget_logs_a_failure_and_not_a_cancellation()
    {
        using var host = new HeadlessHost();
        var sink = new RecordingLogSink();
        Log.Sink = sink;
        static async Task FailLater()
        {
            await GameTask.NextFrame();
            throw new InvalidOperationException("later");
        }

        Task.FromException(new InvalidOperationException("at once")).Forget();
        FailLater().Forget();
        Task.FromCanceled(new CancellationToken(canceled: true)).Forget();
        // FailLater throws only after a frame has passed.
        host.Step();

        Assert.True(sink.Contains("at once"));
        Assert.True(sink.Contains("later"));
        Assert.All(sink.Lines, line => Assert.Equal(LogLevel.Error, line.Level));
        // Two failures give two lines, so the cancellation left none.
        Assert.Equal(2, sink.Lines.Count);
    }

    /// <summary>
    /// If the wait fails, the action is skipped and the failure passes to the returned task, where
    /// Forget logs it.
    /// </summary>
    private static async Task Resume(Task wait, Action then)
    {
        await wait;
        then();
    }
}
