using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// An animation over time, advanced by the running host once per frame, after routines and task continuations.
/// A tween made during a frame starts moving in the next one, so it ends in the same frame as a delay of equal length.
/// It waits out its delay, takes its start value, plays its passes and ends once, with one of two outcomes:
/// <list type="bullet">
/// <item>Completed: it reached its end, or was killed with completing. The value is at its end; completion callbacks
/// run; awaiting it resumes.</item>
/// <item>Killed: killed without completing, or its target component was destroyed. The value stays where it is at
/// that moment; no completion callback runs; awaiting it is cancelled, which ends the awaiting method or routine
/// (its finally blocks run) without an error being logged.</item>
/// </list>
/// Awaiters resume in the continuations of the frame after the one the tween ended in (or of the same frame when it
/// was killed before the tween pass).
/// </summary>
public abstract class Tween
{
    /// <summary>Frame times summed in floating point fall a hair short of round durations; this much short counts as the end.</summary>
    private const double EndTolerance = 1e-7;

    private static readonly Task CancelledTask = Task.FromCanceled(new CancellationToken(canceled: true));
    private static readonly SendOrPostCallback SetCompleted = static s => ((TaskCompletionSource)s!).TrySetResult();
    private static readonly SendOrPostCallback SetCancelled = static s => ((TaskCompletionSource)s!).TrySetCanceled();
    private static readonly SendOrPostCallback SetOutcomeCompleted = static s => ((TaskCompletionSource<TweenOutcome>)s!).TrySetResult(TweenOutcome.Completed);
    private static readonly SendOrPostCallback SetOutcomeKilled = static s => ((TaskCompletionSource<TweenOutcome>)s!).TrySetResult(TweenOutcome.Killed);

    private readonly FrameSynchronizationContext context;
    private TaskCompletionSource? completion;
    private TaskCompletionSource<TweenOutcome>? outcome;
    private Action? completed;
    private long renderedPass = -1;

    private protected Tween(double duration)
    {
        var host = Host.Current ?? throw new InvalidOperationException("No host is running.");
        Duration = double.IsFinite(duration) ? Math.Max(duration, 0) : 0;
        context = host.SyncContext;
        host.TweenRunner.Add(this);
    }

    /// <summary>Seconds of one pass, without the delay.</summary>
    public double Duration { get; private protected set; }

    /// <summary>Seconds waited before the first pass.</summary>
    public double Delay { get; private set; }

    /// <summary>Number of passes; -1 repeats forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopStyle LoopStyle { get; private set; }

    /// <summary>Whether the tween follows real time rather than scaled game time.</summary>
    public bool UsesRealTime { get; internal set; }

    /// <summary>The object the tween animates; killing by target finds it through this.</summary>
    public object? Target { get; internal set; }

    public TweenOutcome Outcome { get; private set; }

    public bool IsActive => Outcome == TweenOutcome.Running;

    /// <summary>Whether the delay is over and the start value has been taken.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Seconds played so far, delay included.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Delay plus every pass; infinity for an endless tween.</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : Delay + (Duration * Loops);

    /// <summary>
    /// Completes when the tween completes; cancelled when it is killed, so an awaiting method ends there.
    /// Use <see cref="WaitForOutcome"/> to go on either way.
    /// </summary>
    public Task Completion => Outcome switch
    {
        TweenOutcome.Completed => Task.CompletedTask,
        TweenOutcome.Killed => CancelledTask,
        _ => (completion ??= new TaskCompletionSource()).Task,
    };

    /// <summary>The sequence that plays this tween, if any; such a tween is controlled through its sequence.</summary>
    internal TweenSequence? Parent { get; set; }

    internal long CreatedFrame { get; set; }

    public TaskAwaiter GetAwaiter() => Completion.GetAwaiter();

    /// <summary>Reports how the tween ended, completed or killed; never cancelled.</summary>
    public Task<TweenOutcome> WaitForOutcome() => IsActive
        ? (outcome ??= new TaskCompletionSource<TweenOutcome>()).Task
        : Task.FromResult(Outcome);

    /// <summary>
    /// Ends the tween now. Without completing, the value stays where it is and the outcome is Killed; with completing,
    /// the value jumps to its end (an endless tween to the end of a forward pass), completion callbacks run and the
    /// outcome is Completed. Does nothing once the tween has ended, or for a tween played by a sequence.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive || Parent is not null)
        {
            return;
        }

        if (complete)
        {
            JumpToEnd();
        }
        else
        {
            EndKilled();
        }
    }

    /// <summary>Plays a running tween again from its beginning, delay included; the value goes back to its start.</summary>
    public void Restart()
    {
        if (!IsActive || Parent is not null)
        {
            return;
        }

        ResetToStart();
    }

    internal void SetDelay(double seconds)
    {
        EnsureConfigurable();
        Delay = double.IsFinite(seconds) ? Math.Max(seconds, 0) : 0;
    }

    internal void SetLoops(int count, LoopStyle style)
    {
        EnsureConfigurable();
        if (count == 0 || count < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(count), count, "Loops are -1 (forever) or at least 1.");
        }

        Loops = count;
        LoopStyle = style;
    }

    internal void AddCompletedCallback(Action callback) => completed += callback;

    /// <summary>Moves the tween on by one frame's time.</summary>
    internal void Advance(double seconds) => Goto(Elapsed + seconds);

    /// <summary>Shows the tween as it is after that many seconds, delay included; reaching the end completes it.</summary>
    internal void Goto(double position)
    {
        Elapsed = position;
        if (position < Delay)
        {
            if (HasStarted)
            {
                RenderPass(0, 0);
            }

            return;
        }

        EnsureStarted();
        var played = position - Delay;
        if (Loops >= 0 && played >= (Duration * Loops) - EndTolerance)
        {
            RenderPass(Loops - 1, Duration);
            EndCompleted();
            return;
        }

        var pass = Duration > 0 ? (long)(played / Duration) : 0;
        if (renderedPass >= 0 && pass > renderedPass)
        {
            RenderPass(renderedPass, Duration);
            if (LoopStyle == LoopStyle.Restart)
            {
                Rewind();
            }
        }

        RenderPass(pass, played - (pass * Duration));
    }

    /// <summary>Back to the very beginning, as if it had not started; values return to their start.</summary>
    internal void ResetToStart()
    {
        if (HasStarted)
        {
            Rewind();
        }

        Elapsed = 0;
        renderedPass = -1;
    }

    /// <summary>Marks the tween killed without touching its value, and cancels its awaiters.</summary>
    internal virtual void EndKilled()
    {
        if (!IsActive)
        {
            return;
        }

        Outcome = TweenOutcome.Killed;
        completed = null;
        Settle(completion, SetCancelled);
        Settle(outcome, SetOutcomeKilled);
    }

    /// <summary>Takes the start values; called once, when the delay is over.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the state at this time within one forward pass (0 to <see cref="Duration"/>).</summary>
    private protected abstract void Render(double time);

    /// <summary>Puts what the tween animates back to where it started.</summary>
    private protected virtual void Rewind() => Render(0);

    private void RenderPass(long pass, double time)
    {
        renderedPass = pass;
        var backwards = LoopStyle == LoopStyle.BackAndForth && pass % 2 == 1;
        Render(backwards ? Duration - time : time);
    }

    private void EnsureStarted()
    {
        if (HasStarted)
        {
            return;
        }

        HasStarted = true;
        Begin();
    }

    private void JumpToEnd()
    {
        if (Loops >= 0)
        {
            Goto(TotalDuration);
            return;
        }

        EnsureStarted();
        Render(Duration);
        EndCompleted();
    }

    private void EndCompleted()
    {
        if (!IsActive)
        {
            return;
        }

        Outcome = TweenOutcome.Completed;
        var callbacks = completed;
        completed = null;
        try
        {
            callbacks?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Tween completion callback");
        }

        Settle(completion, SetCompleted);
        Settle(outcome, SetOutcomeCompleted);
    }

    /// <summary>
    /// Awaiters are released through the frame's context, so every continuation (awaits, Task.WhenAll, ContinueWith)
    /// runs on the main thread in posting order, never inside the frame pass that ended the tween.
    /// </summary>
    private void Settle(object? source, SendOrPostCallback setter)
    {
        if (source is not null)
        {
            context.Post(setter, source);
        }
    }

    private void EnsureConfigurable()
    {
        if (HasStarted || Parent is not null)
        {
            throw new InvalidOperationException("Delay and loops are set before the tween starts and before it joins a sequence.");
        }
    }
}
