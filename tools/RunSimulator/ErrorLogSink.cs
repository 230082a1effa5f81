namespace RunSimulator;

/// <summary>Keeps the error lines (the first few in full) and drops everything else, so that a long run stays small.</summary>
public sealed class ErrorLogSink : ILogSink
{
    private const int KeptLines = 20;
    private readonly List<string> lines = [];
    private readonly Lock gate = new();

    public int Count { get; private set; }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
            {
                return [.. lines];
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (level != LogLevel.Error)
        {
            return;
        }

        lock (gate)
        {
            Count++;
            if (lines.Count < KeptLines)
            {
                lines.Add(message);
            }
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            Count = 0;
            lines.Clear();
        }
    }
}
