using System.Globalization;
using BattleMoment;
using Engine;

// The busiest battle moment (a full hand, 5 jokers, 2 consumables, a pop-up with its shake, a burn and the fan laid
// out anew) per frame, beside the same table at rest, measured in the same run:
//   dotnet run -c Release --project benchmarks/BattleMoment -- [cycles]                 headless
//   dotnet run -c Release --project benchmarks/BattleMoment -- [cycles] --window [--screenshot file.png]
//       in the window backend (under Xvfb is fine), with bare raylib drawing the same quads as a second floor
var cycles = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) ? n : 10;
var window = args.Contains("--window");
var shotIndex = Array.IndexOf(args, "--screenshot");
var screenshot = shotIndex >= 0 && shotIndex + 1 < args.Length ? Path.GetFullPath(args[shotIndex + 1]) : null;
var userRoot = Path.Combine(Path.GetTempPath(), "wild-sigil-battle-moment-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
try
{
    return window ? WindowMoment.Run(cycles, userRoot, screenshot) : HeadlessMoment(cycles, userRoot);
}
finally
{
    if (Directory.Exists(userRoot))
    {
        Directory.Delete(userRoot, recursive: true);
    }
}

// Enough moments for the just-in-time compiler to have optimised the frame's code (tier-0 code allocates where optimised code does not).
static int HeadlessMoment(int cycles, string userRoot)
{
    using var host = new HeadlessHost();
    Log.Sink = new RecordingLogSink();
    const int WarmUpMoments = 10;
    var table = BusyTable.Open(host.RunFor, userRoot);
    var described = table.Describe();
    var (moment, still, _) = new MomentRun(table, () => host.Step(), () => host.DrawList.Batches.Length).Compare(WarmUpMoments, cycles);
    Console.WriteLine($"busiest battle moment, headless (draw calls are the draw list's batches), {described}, {cycles} moments of {MomentRun.MomentSeconds} s:");
    Console.WriteLine("  " + moment);
    Console.WriteLine("  " + still);
    return 0;
}
