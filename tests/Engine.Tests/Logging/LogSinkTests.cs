/*
 * Checks the path of a log line from the static Log through the installed desktop sinks to a file
 * and a console, plus the line format and the file sink under parallel writes. Log is global
 * state, so each test instance holds a LogCapture that puts the sink and output switch back on
 * Dispose. Files go into a temporary folder owned by the same instance. Tests leave the scope of
 * the sink or installation before they read the log file.
 */
using System.Globalization;
using Engine.Tests.Storage;

namespace Engine.Tests.Logging;

public sealed class LogSinkTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogCapture restore = new();

    public void Dispose()
    {
        // The global sink is put back before the folder that the log files live in is removed.
        restore.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Errors_always_reach_the_log_file_other_lines_only_while_output_is_on_and_the_console_gets_no_info(bool outputEnabled)
    {
        var folders = UserFolders.Under(folder.Path);
        var console = new StringWriter();
        using (DesktopLogging.Install(folders, console))
        {
            // Set after Install so that the value under test is the one in force when the three
            // lines are logged.
            Log.OutputEnabled = outputEnabled;
            Log.Info("info line");
            Log.Warning("warning line");
            Log.Error("error line");
        }

        var file = File.ReadAllText(folders.LogFile);
        Assert.Contains("[Error] error line", file, StringComparison.Ordinal);
        Assert.Contains("[Error] error line", console.ToString(), StringComparison.Ordinal);
        Assert.Equal(outputEnabled, file.Contains("[Info] info line", StringComparison.Ordinal));
        Assert.DoesNotContain("[Info]", console.ToString(), StringComparison.Ordinal);
        // Warnings follow the switch in both outputs, unlike errors, which reach both regardless,
        // and info, which the console never shows.
        foreach (var output in new[] { file, console.ToString() })
        {
            Assert.Equal(outputEnabled, output.Contains("[Warning] warning line", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_console_given_as_a_factory_is_opened_only_for_the_first_warning()
    {
        var folders = UserFolders.Under(folder.Path);
        var console = new StringWriter();
        var opened = 0;
        using (DesktopLogging.Install(folders, () =>
        {
            opened++;
            return console;
        }))
        {
            // An info line must not trigger the factory; the warning opens the console and the
            // error then reuses it, so the count ends at 1.
            Log.Info("start-up detail");
            Assert.Equal(0, opened);
            Log.Warning("no sound device");
            Log.Error("window failed");
        }

        Assert.Equal(1, opened);
        Assert.Contains("[Warning] no sound device", console.ToString(), StringComparison.Ordinal);
        Assert.Contains("[Error] window failed", console.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(LogLevel.Info, "Info")]
    [InlineData(LogLevel.Warning, "Warning")]
    [InlineData(LogLevel.Error, "Error")]
    public void A_line_is_the_utc_time_to_the_millisecond_then_the_level_and_the_message(LogLevel level, string name)
    {
        var before = DateTime.UtcNow;
        var line = LogLine.Format(level, "window opened");
        var after = DateTime.UtcNow;

        Assert.Matches(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3} \[" + name + @"\] window opened$", line);
        // The time takes 23 characters: 10 for the date, a space and 12 for the time. Both styles
        // are needed: AssumeUniversal reads the text as UTC, and AdjustToUniversal keeps the
        // result from being converted to local time.
        var time = DateTime.ParseExact(line[..23], "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
        // The text drops everything below a millisecond, so 12.3456 s reads back as 12.345 and can
        // fall just before the earlier clock reading; the lower bound allows for that.
        Assert.InRange(time, before.AddMilliseconds(-1), after);
    }

    [Fact]
    public void Lines_from_many_threads_arrive_whole()
    {
        var path = folder.Combine("logs", "threads.log");
        // 2000 distinct messages with 200 to 449 filler characters, so a torn or mixed line would
        // not match any expected message.
        var messages = Enumerable.Range(0, 8)
            .SelectMany(thread => Enumerable.Range(0, 250).Select(i => $"thread {thread} line {i} {new string('x', 200 + i)}"))
            .ToArray();
        using (var sink = new FileLogSink(path))
        {
            Parallel.ForEach(messages, message => sink.Write(LogLevel.Error, message));
        }

        // Cuts the time and level off each line; the marker "[Error] " is 8 characters long.
        var written = File.ReadAllLines(path).Select(l => l[(l.IndexOf("[Error] ", StringComparison.Ordinal) + 8)..]);
        // Threads finish in no fixed order, so both sides are sorted before they are compared; a
        // lost, doubled or broken line still fails.
        Assert.Equal(messages.Order(StringComparer.Ordinal), written.Order(StringComparer.Ordinal));
    }
}
