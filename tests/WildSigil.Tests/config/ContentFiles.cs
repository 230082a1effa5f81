/*
 * Locates the repository once, by climbing from the test binaries to the folder holding
 * WildSigil.slnx, and reads shipped content from there. Load has the shape the Tables constructor
 * takes, so LoadTables passes it on directly.
 */
using cfg;

namespace WildSigil.Tests.Config;

/// <summary>The shipped content: the sixteen JSON files and the language sheets, found from the repository root.</summary>
internal static class ContentFiles
{
    public static readonly string RepoRoot = FindRepoRoot();

    public static string JsonFolder => Path.Combine(RepoRoot, "assets", "Config", "output_json");

    /// <summary>
    /// Takes a bare table name without extension and returns null, not an exception, when there is
    /// no such file.
    /// </summary>
    public static string? Load(string file)
    {
        var path = Path.Combine(JsonFolder, file + ".json");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    public static Tables LoadTables() => new(Load);

    /// <summary>Every row of every language sheet: key to the cells after it.</summary>
    public static IReadOnlyList<(string File, int Line, string[] Cells)> LanguageRows()
    {
        var rows = new List<(string, int, string[])>();
        foreach (var file in Directory.GetFiles(Path.Combine(RepoRoot, "data", "language"), "*.tsv").Order(StringComparer.Ordinal))
        {
            var lines = File.ReadAllText(file).Split('\n');
            for (var i = 0; i < lines.Length; i++)
            {
                // Empty lines are skipped but still counted, so the stored number stays the true
                // line in the file, starting from 1.
                if (lines[i].Length > 0)
                {
                    rows.Add((Path.GetFileName(file), i + 1, lines[i].Split('\t')));
                }
            }
        }

        return rows;
    }

    private static string FindRepoRoot()
    {
        // Parent is null above the drive root, which ends the climb and leads to the exception.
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
