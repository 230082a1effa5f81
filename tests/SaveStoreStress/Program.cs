using System.Diagnostics;
using Engine;
using SaveStoreStress;

// Saves one record in a loop, each generation one higher, and prints the generation after each save returns.
// A test kills this process at random moments and checks that the record on disk is whole.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SaveStoreStress <save folder>");
    return 2;
}

Log.Sink = new TextWriterLogSink(Console.Error);
var store = new SaveStore(args[0]);
var generation = store.TryLoad<StressRecord>(StressRecord.Key, out var saved) ? saved.Generation : 0;
var lifetime = Stopwatch.StartNew();
while (lifetime.Elapsed < TimeSpan.FromSeconds(30))
{
    generation++;
    if (!store.Save(StressRecord.Key, StressRecord.For(generation)))
    {
        return 1;
    }

    Console.Out.WriteLine(generation);
}

return 0;
