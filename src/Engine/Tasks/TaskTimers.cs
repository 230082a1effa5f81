namespace Engine;

/// <summary>
/// Pending delays and next-frame waits of awaitable tasks. A wait that is over is completed by a callback posted to
/// the frame's synchronization context, so every continuation (awaits, Task.WhenAll, ContinueWith) runs on the main
/// thread in posting order, and never inside the call that made the wait.
/// </summary>
internal sealed class TaskTimers(Clock clock, FrameSynchronizationContext context)
{
    private static readonly SendOrPostCallback Complete = static state => ((TaskCompletionSource)state!).TrySetResult();

    private readonly List<Pending> pending = [];

    internal int Count => pending.Count;

    public Task Delay(int milliseconds, bool realTime)
    {
        var source = new TaskCompletionSource();
        var seconds = Math.Max(milliseconds, 0) / 1000.0;
        var kind = realTime ? TimerKind.Realtime : TimerKind.Scaled;
        var due = (realTime ? clock.UnscaledTime : clock.Time) + seconds;
        pending.Add(new Pending(source, kind, due, clock.FrameCount));
        return source.Task;
    }

    public Task NextFrame()
    {
        var source = new TaskCompletionSource();
        pending.Add(new Pending(source, TimerKind.NextFrame, 0, clock.FrameCount));
        return source.Task;
    }

    /// <summary>Posts the completion of every wait that is over; a wait never ends in the frame it was made in.</summary>
    public void Run()
    {
        var write = 0;
        for (var read = 0; read < pending.Count; read++)
        {
            var item = pending[read];
            if (IsDue(item))
            {
                context.Post(Complete, item.Source);
                continue;
            }

            pending[write++] = item;
        }

        pending.RemoveRange(write, pending.Count - write);
    }

    private bool IsDue(in Pending item) => clock.FrameCount > item.Frame && item.Kind switch
    {
        TimerKind.Scaled => clock.Time + Clock.WaitTolerance >= item.Due,
        TimerKind.Realtime => clock.UnscaledTime + Clock.WaitTolerance >= item.Due,
        _ => true,
    };

    private enum TimerKind
    {
        Scaled,
        Realtime,
        NextFrame,
    }

    private readonly record struct Pending(TaskCompletionSource Source, TimerKind Kind, double Due, long Frame);
}
