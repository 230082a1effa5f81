namespace Engine;

/// <summary>Hands every line to each of its sinks in turn; disposing it disposes the sinks that hold files.</summary>
public sealed class CompositeLogSink(params ILogSink[] sinks) : ILogSink, IDisposable
{
    public IReadOnlyList<ILogSink> Sinks { get; } = [.. sinks];

    public void Write(LogLevel level, string message)
    {
        foreach (var sink in Sinks)
        {
            sink.Write(level, message);
        }
    }

    public void Dispose()
    {
        foreach (var sink in Sinks)
        {
            (sink as IDisposable)?.Dispose();
        }
    }
}
