using System.Globalization;
using BattleScreenFrames;

// Per-frame CPU time and managed allocation of the battle screen, headless at 60 frames a second of game time:
// the frames of scoring played hands (count-ups, pops, pop-ups, the played row) beside the frames of the same
// table standing idle, measured in the same run. Run with:
//   dotnet run -c Release --project benchmarks/BattleScreenFrames -- [plays]
var plays = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) ? n : 20;
using var table = new ScoringTable();
table.Warm();
var scoring = new FrameSamples();
var idle = new FrameSamples();
for (var i = 0; i < plays; i++)
{
    table.Deal();
    var frames = table.Play(scoring);
    table.Idle(frames, idle);
}

Console.WriteLine(idle.Summary("idle battle screen (floor)"));
Console.WriteLine(scoring.Summary("battle screen while scoring"));
