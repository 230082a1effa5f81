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
        ArgumentNullException.ThrowIfNull(console);
        return Install(folders, new TextWriterLogSink(console, LogLevel.Warning));
    }

    /// <summary>As <see cref="Install(UserFolders, TextWriter)"/>, with the console opened only when a warning or error first needs it.</summary>
    public static CompositeLogSink Install(UserFolders folders, Func<TextWriter> console) =>
        Install(folders, new TextWriterLogSink(console, LogLevel.Warning));

    private static CompositeLogSink Install(UserFolders folders, TextWriterLogSink console)
    {
        ArgumentNullException.ThrowIfNull(folders);
        var sink = new CompositeLogSink(console, new FileLogSink(folders.LogFile));
        Log.Sink = sink;
        return sink;
    }
}
