namespace Engine;

/// <summary>Awaitable waits on the frame loop of the running host. Continuations resume on the main thread in step order.</summary>
public static class GameTask
{
    private static Host Host => Host.Current ?? throw new InvalidOperationException("No host is running.");

    /// <summary>Whole milliseconds of scaled game time (real time when asked); 0 or less resumes on the next frame.</summary>
    public static Task Delay(int milliseconds, bool realTime = false) => Host.Timers.Delay(milliseconds, realTime);

    public static Task NextFrame() => Host.Timers.NextFrame();

    /// <summary>Starts a task without awaiting it; a failure is logged, a cancellation is not.</summary>
    public static void Forget(this Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (task.IsCompleted)
        {
            LogFailure(task);
            return;
        }

        task.ContinueWith(
            static t => LogFailure(t),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    private static void LogFailure(Task task)
    {
        if (task.Exception is { } failure)
        {
            Log.Exception(failure.InnerExceptions.Count == 1 ? failure.InnerExceptions[0] : failure, "Fire-and-forget task failed");
        }
    }
}
