using System.Globalization;
using RunSimulator;

var seed = 1;
var levels = 200;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    var value = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
    switch (args[i])
    {
        case "--seed":
            seed = value;
            break;
        case "--levels":
            levels = value;
            break;
        default:
            Console.Error.WriteLine("usage: RunSimulator [--seed N] [--levels N]");
            return 2;
    }
}

var folder = Path.Combine(Path.GetTempPath(), "wild-sigil-simulator", Guid.NewGuid().ToString("N"));
try
{
    var result = new Simulator(seed, folder).Play(levels);
    Console.WriteLine(result);
    return result.Faults.Count == 0 ? 0 : 1;
}
finally
{
    if (Directory.Exists(folder))
    {
        Directory.Delete(folder, recursive: true);
    }
}
