using Engine;
using Game;

namespace WildSigil.Tests.Core;

/// <summary>A fresh headless host, fresh singletons, an empty localisation and a recording log for one test.</summary>
internal sealed class CoreScope : IDisposable
{
    private readonly ILogSink previousSink = Log.Sink;

    public CoreScope()
    {
        SingletonTestReset.ResetAll();
        LocalizationMgr.Clear();
        LocalizationMgr.ChangeLanguage(LanguageName.c_english);
        Host = new HeadlessHost();
        Log.Sink = Logs;
        Log.OutputEnabled = true;
    }

    public HeadlessHost Host { get; }

    public RecordingLogSink Logs { get; } = new();

    public IReadOnlyList<string> Errors => [.. Logs.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message)];

    public void Dispose()
    {
        Host.Dispose();
        SingletonTestReset.ResetAll();
        LocalizationMgr.Clear();
        LocalizationMgr.ChangeLanguage(LanguageName.c_english);
        Log.Sink = previousSink;
    }
}
