/*
 * Carries the totals that Simulator.Play hands back once its loop ends and prints them as a short
 * report. Numbers are formatted with the invariant culture, so the machine's regional settings do
 * not change the text.
 */
using System.Globalization;
using System.Text;

namespace RunSimulator;

/// <summary>The figures of one simulated run and every fault it met, each with the seed that replays it.</summary>
public sealed record SimulationResult(int Seed, int LevelsPlayed, int Wins, int Losses, int Continues, int Steps, long Frames,
    IReadOnlyDictionary<int, int> ConsumablesUsed, int RewardsKept, IReadOnlyList<string> Faults, TimeSpan Elapsed)
{
    /// <summary>
    /// Zero elapsed time gives 0 instead of a division by zero; 30 levels in 12 s give 2.5.
    /// </summary>
    public double LevelsPerSecond => Elapsed.TotalSeconds > 0 ? LevelsPlayed / Elapsed.TotalSeconds : 0;

    public override string ToString()
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"seed {Seed}: {LevelsPlayed} levels played, {Wins} won, {Losses} lost, {Continues} continues, {Steps} steps, {Frames} frames");
        text.AppendLine(CultureInfo.InvariantCulture, $"{ConsumablesUsed.Values.Sum()} consumables used ({ConsumablesUsed.Count} kinds), {RewardsKept} rewards kept");
        text.AppendLine(CultureInfo.InvariantCulture, $"{Elapsed.TotalSeconds:F1} s, {LevelsPerSecond:F1} levels per second");
        text.Append(CultureInfo.InvariantCulture, $"{Faults.Count} fault(s)");
        // Each fault first ends the line before it, so the report closes without a trailing line
        // break.
        foreach (var fault in Faults)
        {
            text.AppendLine().Append(CultureInfo.InvariantCulture, $"  seed {Seed}: {fault}");
        }

        return text.ToString();
    }
}
