using System.Collections;

namespace Engine;

/// <summary>All running routines of a host, stepped in start order.</summary>
internal sealed class RoutineScheduler(Clock clock)
{
    private readonly List<Routine> running = [];

    internal int Count => running.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        owner.RunningRoutines++;
        running.Add(routine);
        routine.Step(clock);
        return routine;
    }

    public void StopAll(Component owner)
    {
        if (owner.RunningRoutines == 0)
        {
            return;
        }

        foreach (var routine in running)
        {
            if (ReferenceEquals(routine.Owner, owner))
            {
                routine.Stop();
            }
        }
    }

    /// <summary>Resumes every routine whose wait is over; routines started during the pass wait for the next one.</summary>
    public void Run(bool endOfFrame)
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (!routine.IsDone && routine.IsReady(clock, endOfFrame))
            {
                routine.Step(clock);
            }
        }

        running.RemoveAll(static r => r.IsDone);
    }
}
