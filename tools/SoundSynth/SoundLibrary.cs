using Engine;

namespace SoundSynth;

/// <summary>Where the descriptions and the clips live in the repository, and which descriptions there are.</summary>
public sealed class SoundLibrary(string repoRoot)
{
    public const string SourceFolder = "data/sounds";
    public const string OutputFolder = "assets/Sounds";

    public string SourcePath => Path.Combine(repoRoot, SourceFolder);

    public string OutputPath => Path.Combine(repoRoot, OutputFolder);

    /// <summary>The description files, in name order.</summary>
    public IReadOnlyList<string> SourceFiles() =>
        Directory.Exists(SourcePath) ? [.. Directory.GetFiles(SourcePath, "*.json").Order(StringComparer.Ordinal)] : [];

    public IReadOnlyList<SoundClipSource> LoadSources() => [.. SourceFiles().Select(SoundClipSource.Load)];

    public string OutputFile(SoundClipSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return Path.Combine(OutputPath, source.OutputFileName);
    }

    /// <summary>Files under the output folder that no description makes.</summary>
    public IReadOnlyList<string> OrphanOutputs(IEnumerable<SoundClipSource> sources)
    {
        var made = sources.Select(source => source.OutputFileName).ToHashSet(StringComparer.Ordinal);
        return Directory.Exists(OutputPath)
            ? [.. Directory.GetFiles(OutputPath).Select(Path.GetFileName).OfType<string>().Where(file => !made.Contains(file)).Order(StringComparer.Ordinal)]
            : [];
    }

    /// <summary>The repository whose <c>assets/</c> folder the engine finds from the start folder.</summary>
    public static string FindRepoRoot(string start) =>
        AssetFolder.FindRoot(start) is { } assets
            ? Path.GetDirectoryName(assets)!
            : throw new DirectoryNotFoundException($"No repository with an assets folder at or above {start}.");
}
