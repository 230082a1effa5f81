namespace Engine;

/// <summary>
/// Queues continuations for the frame loop and runs them there in posting order, never inside Post.
/// Any thread may post; work posted while the queue runs waits for the next frame.
/// </summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    private readonly object gate = new();
    private Queue<(SendOrPostCallback Callback, object? State)> pending = new();
    private Queue<(SendOrPostCallback Callback, object? State)> running = new();

    internal int MainThreadId { get; } = Environment.CurrentManagedThreadId;

    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        lock (gate)
        {
            pending.Enqueue((d, state));
        }
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId != MainThreadId)
        {
            throw new NotSupportedException("Send is only allowed on the main thread; post instead.");
        }

        d(state);
    }

    public override SynchronizationContext CreateCopy() => this;

    internal void RunPending()
    {
        lock (gate)
        {
            (pending, running) = (running, pending);
        }

        while (running.TryDequeue(out var work))
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception e)
            {
                Log.Exception(e, "Task continuation");
            }
        }
    }
}
