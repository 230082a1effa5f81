using System.Text.Json;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using cfg;

namespace WildSigil.Benchmarks;

/// <summary>
/// Loading, reading and resolving all sixteen tables from the shipped JSON texts, as start-up does. The texts are read
/// from disk once, so the figure is the table build itself, beside the bare parse of the same texts as its floor.
/// <see cref="ConfigColdLoadBenchmarks"/> runs a first load in a fresh process, without warm-up.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ConfigLoadBenchmarks
{
    private Dictionary<string, string> texts = [];

    [GlobalSetup]
    public void ReadTexts()
    {
        var folder = Path.Combine(FindRepoRoot(), "assets", "Config", "output_json");
        texts = Tables.FileNames.ToDictionary(name => name, name => File.ReadAllText(Path.Combine(folder, name + ".json")));
    }

    [Benchmark]
    public Tables WarmLoad() => new(Text);

    /// <summary>The floor: parsing the sixteen texts into document trees, without reading any row.</summary>
    [Benchmark(Baseline = true)]
    public int ParseOnly()
    {
        var elements = 0;
        foreach (var name in Tables.FileNames)
        {
            using var document = JsonDocument.Parse(texts[name]);
            elements += document.RootElement.GetArrayLength();
        }

        return elements;
    }

    private string? Text(string file) => texts.GetValueOrDefault(file);

    private static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "WildSigil.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("No WildSigil.slnx above " + AppContext.BaseDirectory);
    }
}

/// <summary>The first load in a fresh process: JSON reader, records and tables not yet jitted.</summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(RunStrategy.ColdStart, launchCount: 15, warmupCount: 0, iterationCount: 1)]
public class ConfigColdLoadBenchmarks
{
    private readonly ConfigLoadBenchmarks load = new();

    [GlobalSetup]
    public void ReadTexts() => load.ReadTexts();

    [Benchmark]
    public Tables ColdLoad() => load.WarmLoad();
}
