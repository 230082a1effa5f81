using System.Globalization;
using BenchmarkDotNet.Running;
using WildSigil.Benchmarks;

// BenchmarkDotNet's switcher, or with "--frames [plays]" the battle screen's per-frame figures.
if (args.Length > 0 && args[0] == "--frames")
{
    BattleScreenFrames.Run(args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out var plays) ? plays : 20);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
