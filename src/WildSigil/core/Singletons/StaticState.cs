namespace Game;

/// <summary>
/// The one registry of the game's static state. A class that keeps state in statics joins it from its static
/// constructor with the reset that puts them back to their first values, so it has joined before any of them can
/// change. <see cref="ResetProcess"/> is what a new process starts from; <see cref="ResetAll"/> also puts back the
/// machine the game runs on (its resources, clock, locale, process starter), which tests replace and a restart keeps.
/// </summary>
internal static class StaticState
{
    private static readonly Lock Gate = new();
    private static readonly List<Action> ProcessResets = [];
    private static readonly List<Action> MachineResets = [];

    /// <summary>Statics that a new process starts without.</summary>
    public static void Join(Action reset) => Add(ProcessResets, reset);

    /// <summary>Statics that stand for the machine: a restart finds them as they were, a new test as they first were.</summary>
    public static void JoinMachine(Action reset) => Add(MachineResets, reset);

    public static void ResetProcess() => Run(ProcessResets);

    public static void ResetAll()
    {
        Run(ProcessResets);
        Run(MachineResets);
    }

    private static void Add(List<Action> resets, Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (Gate)
        {
            resets.Add(reset);
        }
    }

    private static void Run(List<Action> resets)
    {
        Action[] snapshot;
        lock (Gate)
        {
            snapshot = [.. resets];
        }

        foreach (var reset in snapshot)
        {
            reset();
        }
    }
}
