namespace Engine.Tests.Logging;

/// <summary>Records what is logged during a test, then puts the previous sink and output switch back.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly ILogSink previousSink = Log.Sink;
    private readonly bool previousOutput = Log.OutputEnabled;

    public LogCapture()
    {
        Log.Sink = Sink;
        Log.OutputEnabled = true;
    }

    public RecordingLogSink Sink { get; } = new();

    public IEnumerable<string> Errors => Sink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Dispose()
    {
        Log.Sink = previousSink;
        Log.OutputEnabled = previousOutput;
    }
}
