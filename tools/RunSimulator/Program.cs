/*
 * Reads the options, plays one simulated run in a folder of its own and turns the outcome into an
 * exit code: 0 without faults, 1 with faults, 2 for bad arguments.
 */
using System.Globalization;

namespace RunSimulator;

/// <summary>Plays a simulated run: <c>--seed N</c> (1 by default) and <c>--levels N</c> (200 by default); exits with 1 when it met a fault.</summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        var seed = 1;
        var levels = 200;
        for (var i = 0; i < args.Length; i += 2)
        {
            // Options come in name and value pairs: "--seed 7 --levels" fails at i = 2, as index 3
            // is past the end. A repeated option keeps its last value.
            if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
                || args[i] is not ("--seed" or "--levels"))
            {
                Console.Error.WriteLine("usage: RunSimulator [--seed N] [--levels N]");
                return 2;
            }

            if (args[i] == "--seed")
            {
                seed = value;
            }
            else
            {
                levels = value;
            }
        }

        var folder = RunFolder.New("wild-sigil-simulator");
        try
        {
            var result = new Simulator(seed, folder).Play(levels);
            Console.WriteLine(result);
            return result.Faults.Count == 0 ? 0 : 1;
        }
        finally
        {
            // Deleting a missing folder throws, which here would hide an exception from Play.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }
}
