/*
 * Runs a saver program in a separate process, kills it at a random moment and checks that a new
 * SaveStore on the same folder still loads a whole record. Workers run in parallel, each with its
 * own folder, which outlives the kill, so the next saver starts on whatever the last one left. The
 * kill count, the time budget and the captured log are shared by the workers.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Engine.Tests.Logging;
using SaveStoreStress;

namespace Engine.Tests.Storage;

public sealed class SaveKillTests : IDisposable
{
    private const int MaxKills = 200;
    private static readonly TimeSpan TimeBudget = TimeSpan.FromSeconds(30);
    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Trait("Speed", "Slow")]
    [Fact]
    public void A_process_killed_while_saving_leaves_the_old_or_the_new_record_whole()
    {
        var seed = Environment.TickCount;
        var budget = Stopwatch.StartNew();
        var kills = 0;

        // Each worker kills its own saver over and over in its own folder; together they share the bound.
        Parallel.For(0, Math.Clamp(Environment.ProcessorCount / 2, 1, 4), worker =>
        {
            // System.Random is not safe to share between threads, so each worker has its own. The
            // seed appears in the failure message.
            var random = new System.Random(seed + worker);
            var saveFolder = folder.Combine("worker" + worker);
            while (Interlocked.Increment(ref kills) <= MaxKills && budget.Elapsed < TimeBudget)
            {
                // A tick is 100 ns, so the wait is anywhere from zero to just under 3 ms.
                var lastReported = RunAndKill(saveFolder, TimeSpan.FromTicks(random.Next(0, 30_000)), out var errors);
                var context = $"seed {seed}, worker {worker}, last reported save {lastReported}, saver errors: {errors}";

                var record = new SaveStore(saveFolder).Load<StressRecord>(StressRecord.Key);

                Assert.True(record is not null, context);
                Assert.True(record.Problem() is null, $"{context}: torn record ({record.Problem()})");
                // The kill can land after a save is complete but before it is reported: with 41
                // reported last, 41 and 42 both pass.
                Assert.True(record.Generation == lastReported || record.Generation == lastReported + 1, $"{context}: read back generation {record.Generation}");
                Assert.True(!log.Errors.Any(), $"{context}: {string.Join("; ", log.Errors)}");
            }
        });
    }

    // Starts the saver, lets it save at least once, waits the given time, kills it; returns the last generation it reported saved.
    private static int RunAndKill(string saveFolder, TimeSpan wait, out string errors)
    {
        var errorText = new StringBuilder();
        using var child = new Process { StartInfo = SaverStartInfo(saveFolder) };
        child.ErrorDataReceived += (_, e) =>
        {
            // The handler runs on another thread, and StringBuilder has no locking of its own.
            lock (errorText)
            {
                errorText.Append(e.Data);
            }
        };
        child.Start();
        child.BeginErrorReadLine();
        // Blocks until the first report, so a record exists before the kill. Null means the saver
        // ended without reporting.
        var lastReported = child.StandardOutput.ReadLine() is { } first ? int.Parse(first, CultureInfo.InvariantCulture) : 0;

        // Spins because a sleep is too coarse for waits this short.
        for (var spin = Stopwatch.StartNew(); spin.Elapsed < wait;)
        {
            Thread.SpinWait(20);
        }

        child.Kill();
        // Without a timeout this also waits for the end of the error stream, so the text is
        // complete below. Reports still in the output pipe are read next, and the last one counts.
        child.WaitForExit();
        foreach (var line in child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            lastReported = int.Parse(line, CultureInfo.InvariantCulture);
        }

        lock (errorText)
        {
            errors = errorText.ToString();
        }

        return lastReported;
    }

    private static ProcessStartInfo SaverStartInfo(string saveFolder)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SaveStoreStress.dll"));
        start.ArgumentList.Add(saveFolder);
        return start;
    }
}
