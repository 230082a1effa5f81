using System.Reflection;
using Engine;
using Game.Sound;
using SoundSynth;

namespace WildSigil.Tests.Appframe;

/// <summary>The clip names of the game and the sound files of the repository, for the sound checks.</summary>
internal static class SoundClipFiles
{
    public static readonly string RepoRoot = SoundLibrary.FindRepoRoot(AppContext.BaseDirectory);

    public static readonly SoundLibrary Library = new(RepoRoot);

    public static AssetFolder Assets { get; } = new(Path.Combine(RepoRoot, AssetFolder.FolderName));

    /// <summary>The values of the clip-name constants of <see cref="SoundDefine"/>.</summary>
    public static IReadOnlyList<string> DefinedNames { get; } =
    [
        .. typeof(SoundDefine).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!),
    ];

    /// <summary>The clips the game plays by name, from the list kept beside the descriptions.</summary>
    public static IReadOnlyList<string> PlayedNames { get; } =
    [
        .. File.ReadAllLines(Path.Combine(Library.SourcePath, "played-clips.txt"))
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Select(line => line.Split('\t')[0]),
    ];

    public static IReadOnlyList<SoundClipSource> Sources { get; } = Library.LoadSources();

    public static SoundClipSource Source(string name) => Sources.Single(source => source.Name == name);
}
