using Engine;
using Game;

namespace WildSigil.Tests.Core;

/// <summary>A fresh headless host, fresh singletons, an empty localisation, the device locale and a recording log for one test.</summary>
internal sealed class CoreScope : IDisposable
{
    private readonly ILogSink previousSink = Log.Sink;
    private readonly Func<string, byte[]?> previousBytes = CoreResources.LoadBytes;
    private readonly Func<string, string?> previousText = CoreResources.LoadText;
    private readonly Func<string> previousLocale = SystemLanguage.ReadLocale;

    public CoreScope()
    {
        StaticState.ResetAll();
        LocalizationMgr.ChangeLanguage(LanguageName.c_english);
        Host = new HeadlessHost();
        Log.Sink = Logs;
    }

    public HeadlessHost Host { get; }

    /// <summary>The locale the device reports to the language check.</summary>
    public string Locale
    {
        set => SystemLanguage.ReadLocale = () => value;
    }

    public RecordingLogSink Logs { get; } = new();

    public IReadOnlyList<string> Errors => [.. Logs.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message)];

    public void Dispose()
    {
        Host.Dispose();
        StaticState.ResetAll();
        LocalizationMgr.ChangeLanguage(LanguageName.c_english);
        Log.Sink = previousSink;
        CoreResources.LoadBytes = previousBytes;
        CoreResources.LoadText = previousText;
        SystemLanguage.ReadLocale = previousLocale;
    }
}
