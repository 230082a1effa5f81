using System.Collections;

namespace Engine;

/// <summary>
/// A running routine: a stack of step-wise enumerators owned by a component. Yield null for the next frame,
/// a wait object, a nested enumerator, another routine or a task.
/// </summary>
public sealed class Routine
{
    private readonly List<IEnumerator> stack = new(2);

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
        WaitKind.Seconds => !endOfFrame && clock.Time + Clock.WaitTolerance >= WakeAt,
        WaitKind.Realtime => !endOfFrame && clock.UnscaledTime + Clock.WaitTolerance >= WakeAt,
        WaitKind.EndOfFrame => endOfFrame,
        WaitKind.Until => !endOfFrame && ((WaitUntil)WaitTarget!).Condition(),
        WaitKind.Routine => !endOfFrame && ((Routine)WaitTarget!).IsDone,
        WaitKind.Task => !endOfFrame && ((Task)WaitTarget!).IsCompleted,
        _ => false,
    };

    /// <summary>Advances until the routine yields a wait that is not yet over, or ends.</summary>
    internal void Step(Clock clock)
    {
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

    /// <summary>Sets up the wait for a yielded value; true when it is already over and the routine goes on at once.</summary>
    private bool BeginWait(object? yielded, Clock clock)
    {
        WaitTarget = null;
        switch (yielded)
        {
            case null:
                Wait = WaitKind.NextFrame;
                YieldFrame = clock.FrameCount;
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
                return other.IsDone;
            case Task task:
                Wait = WaitKind.Task;
                WaitTarget = task;
                return task.IsCompleted;
            default:
                Wait = WaitKind.NextFrame;
                YieldFrame = clock.FrameCount;
                return false;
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
