using System.Collections;

namespace Engine;

/// <summary>
/// A running routine: a stack of step-wise enumerators owned by a component. Yield null for the next frame,
/// a wait object, a nested enumerator, another routine, a task or a tween; a cancelled task or a killed tween
/// ends the routine.
/// </summary>
public sealed class Routine
{
    private readonly List<IEnumerator> stack = new(2);

    /// <summary>The routine that yielded this one; it resumes the moment this one ends, wherever it stands in the list.</summary>
    private Routine? waiter;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Add(body);
    }

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    internal WaitKind Wait { get; private set; }

    internal double WakeAt { get; private set; }

    internal long YieldFrame { get; private set; }

    internal object? WaitTarget { get; private set; }

    internal void Stop()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        stack.Clear();
        WaitTarget = null;
        Owner.RunningRoutines--;
    }

    /// <summary>Whether the current wait is over at this point of the frame.</summary>
    internal bool IsReady(Clock clock, bool endOfFrame) => Wait switch
    {
        WaitKind.NextFrame => !endOfFrame && clock.FrameCount > YieldFrame,
        WaitKind.Seconds => !endOfFrame && clock.FrameCount > YieldFrame && clock.Time + Clock.WaitTolerance >= WakeAt,
        WaitKind.Realtime => !endOfFrame && clock.FrameCount > YieldFrame && clock.UnscaledTime + Clock.WaitTolerance >= WakeAt,
        WaitKind.EndOfFrame => endOfFrame,
        WaitKind.Until => !endOfFrame && ((WaitUntil)WaitTarget!).Condition(),
        WaitKind.Routine => !endOfFrame && ((Routine)WaitTarget!).IsDone,
        WaitKind.Task => !endOfFrame && ((Task)WaitTarget!).IsCompleted,
        _ => false,
    };

    /// <summary>Advances until the routine yields a wait that is not yet over, or ends.</summary>
    internal void Step(Clock clock)
    {
        if (Wait == WaitKind.Task && WaitTarget is Task { IsCanceled: true })
        {
            Stop();
            return;
        }

        while (!IsDone)
        {
            var top = stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Routine on '{Owner.Name}'");
                Stop();
                return;
            }

            if (IsDone)
            {
                return;
            }

            if (!moved)
            {
                stack.RemoveAt(stack.Count - 1);
                if (stack.Count == 0)
                {
                    Stop();
                    ResumeWaiter(clock);
                    return;
                }

                continue;
            }

            if (!BeginWait(top.Current, clock))
            {
                return;
            }
        }
    }

    /// <summary>A cancelled task (such as a killed tween) ends the routine quietly, as it ends an awaiting method.</summary>
    private bool BeginTaskWait(Task task)
    {
        Wait = WaitKind.Task;
        WaitTarget = task;
        if (task.IsCanceled)
        {
            Stop();
            return false;
        }

        return task.IsCompleted;
    }

    /// <summary>
    /// Sets up the wait for a yielded value; true when it is already over and the routine goes on at once.
    /// A timed wait never ends in the frame it was yielded in, even at zero seconds.
    /// </summary>
    private bool BeginWait(object? yielded, Clock clock)
    {
        WaitTarget = null;
        YieldFrame = clock.FrameCount;
        switch (yielded)
        {
            case null:
                Wait = WaitKind.NextFrame;
                return false;
            case WaitForSeconds seconds:
                Wait = WaitKind.Seconds;
                WakeAt = clock.Time + Math.Max(seconds.Seconds, 0);
                return false;
            case WaitForSecondsRealtime seconds:
                Wait = WaitKind.Realtime;
                WakeAt = clock.UnscaledTime + Math.Max(seconds.Seconds, 0);
                return false;
            case WaitForEndOfFrame:
                Wait = WaitKind.EndOfFrame;
                return false;
            case WaitUntil until:
                Wait = WaitKind.Until;
                WaitTarget = until;
                return until.Condition();
            case IEnumerator nested:
                stack.Add(nested);
                return true;
            case Routine other:
                Wait = WaitKind.Routine;
                WaitTarget = other;
                if (other.IsDone)
                {
                    return true;
                }

                other.waiter = this;
                return false;
            case Tween tween:
                return BeginTaskWait(tween.Completion);
            case Task task:
                return BeginTaskWait(task);
            default:
                Wait = WaitKind.NextFrame;
                return false;
        }
    }

    private void ResumeWaiter(Clock clock)
    {
        var resumed = waiter;
        waiter = null;
        if (resumed is { IsDone: false, Wait: WaitKind.Routine } && ReferenceEquals(resumed.WaitTarget, this))
        {
            resumed.Step(clock);
        }
    }
}

internal enum WaitKind
{
    NextFrame,
    Seconds,
    Realtime,
    EndOfFrame,
    Until,
    Routine,
    Task,
}
