namespace Engine;

/// <summary>Hands every line to each of its sinks in turn.</summary>
public sealed class CompositeLogSink(params ILogSink[] sinks) : ILogSink
{
    public IReadOnlyList<ILogSink> Sinks { get; } = [.. sinks];

    public void Write(LogLevel level, string message)
    {
        foreach (var sink in Sinks)
        {
            sink.Write(level, message);
        }
    }
}
