namespace Engine;

/// <summary>
/// The desktop host's log sink: every line goes to the log file in the user data folder, and warnings and errors also
/// to the console writer, so a launch stays quiet unless something is wrong.
/// <see cref="Log"/> lets errors through even while output is switched off, so a failed start always leaves its error in the file.
/// </summary>
public static class DesktopLogging
{
    public static CompositeLogSink Install(UserFolders folders, TextWriter console)
    {
        ArgumentNullException.ThrowIfNull(folders);
        ArgumentNullException.ThrowIfNull(console);
        var sink = new CompositeLogSink(new TextWriterLogSink(console, LogLevel.Warning), new FileLogSink(folders.LogFile));
        Log.Sink = sink;
        return sink;
    }
}
