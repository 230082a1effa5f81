namespace WildSigil.Tests.Presentation;

/// <summary>
/// The marks a routine leaves (event-bus keys, sound clips, callbacks) with the game time of each, stepping the host
/// in 1 ms frames so a time is exact to the millisecond.
/// </summary>
internal sealed class Timeline
{
    private const double FrameSeconds = 0.001;

    private readonly BattleTable table;
    private readonly double start;
    private readonly double realStart;
    private int eventsSeen;
    private int soundsSeen;

    public Timeline(BattleTable table)
    {
        this.table = table;
        table.Events.Clear();
        table.Sounds.Clear();
        start = table.Game.GameTime;
        realStart = table.Game.RealTime;
    }

    public List<(double Time, string Mark)> Marks { get; } = [];

    public double Now => table.Game.GameTime - start;

    /// <summary>Real seconds since the timeline began.</summary>
    public double RealNow => table.Game.RealTime - realStart;

    public IEnumerable<string> Names => Marks.Select(static m => m.Mark);

    /// <summary>A callback that marks the timeline when it runs.</summary>
    public Action Mark(string name) => () => Marks.Add((Now, name));

    /// <summary>Steps until the task ends, collecting marks; returns its game duration and rethrows its failure.</summary>
    public double Run(Task task, double maxSeconds = 30)
    {
        Collect();
        while (!task.IsCompleted && Now < maxSeconds)
        {
            Step();
        }

        Assert.True(task.IsCompleted, $"The routine did not end within {maxSeconds} s of game time.");
        task.GetAwaiter().GetResult();
        return Now;
    }

    /// <summary>Steps that much more game time, collecting marks.</summary>
    public void Advance(double seconds)
    {
        var end = Now + seconds - 1e-9;
        while (Now < end)
        {
            Step();
        }
    }

    public double TimeOf(string mark) => Marks.First(m => m.Mark == mark).Time;

    private void Step()
    {
        table.Game.Host.Step(FrameSeconds / table.Game.TimeScale);
        Collect();
    }

    private void Collect()
    {
        for (; eventsSeen < table.Events.Count; eventsSeen++)
        {
            Marks.Add((Now, table.Events[eventsSeen]));
        }

        for (; soundsSeen < table.Sounds.Count; soundsSeen++)
        {
            Marks.Add((Now, "sound " + table.Sounds[soundsSeen]));
        }
    }
}
