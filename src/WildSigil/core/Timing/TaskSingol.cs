/*
 * Hands out numbered cancellation sources and cancels them later, one by id or all at once,
 * through one shared list that only the process reset empties.
 */
using Game;

/// <summary>Cancellation sources for awaitable tasks by integer id; every source made is kept.</summary>
public static class TaskSingol
{
    private static readonly List<CtsInfo> ctsInfos = [];
    private static int id;

    static TaskSingol() => StaticState.Join(ResetStatics);

    public static CtsInfo CreatCts()
    {
        var info = new CtsInfo(id, new CancellationTokenSource());
        Log.Info("TaskSingol: created cancellation source " + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        id++;
        ctsInfos.Add(info);
        return info;
    }

    /// <summary>
    /// The parameter hides the static counter of the same name; an id with no entry cancels
    /// nothing.
    /// </summary>
    public static void CancelTask(int id)
    {
        foreach (var info in ctsInfos)
        {
            if (info.id == id)
            {
                info.cts.Cancel();
            }
        }
    }

    public static void CancelAllTask()
    {
        foreach (var info in ctsInfos)
        {
            info.cts.Cancel();
        }
    }

    private static void ResetStatics()
    {
        // Forgets the sources without cancelling them; numbering restarts, so the next source gets
        // id 0 again.
        ctsInfos.Clear();
        id = 0;
    }

    public sealed class CtsInfo(int id, CancellationTokenSource cts)
    {
        public int id { get; } = id;

        public CancellationTokenSource cts { get; } = cts;
    }
}
