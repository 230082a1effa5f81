using System.Globalization;
using WindowFrame;

// Window backend benchmarks; run under a display (Xvfb is fine):
//   dotnet run -c Release --project benchmarks/WindowFrame -- [frames] [--effects] [--screenshot file.png]
//       a battle-like frame through the engine beside the same draw list replayed by bare raylib
//   dotnet run -c Release --project benchmarks/WindowFrame -- bare WIDTH HEIGHT [picture.png] [--msaa]
//       the bare raylib window the start-up and still-screen figures are measured against
if (args.Length >= 3 && args[0] == "bare")
{
    var picture = args.Skip(3).FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal));
    return BareWindow.Run(int.Parse(args[1], CultureInfo.InvariantCulture), int.Parse(args[2], CultureInfo.InvariantCulture), picture, args.Contains("--msaa"));
}

return FrameBenchmark.Run(args);
