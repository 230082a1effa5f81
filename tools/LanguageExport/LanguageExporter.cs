using table;

namespace LanguageExport;

/// <summary>Turns the language sheet into the binary language table "Config" the game reads.</summary>
public static class LanguageExporter
{
    public const string SheetFolder = "data/language";
    public const string OutputFile = "assets/Config.bytes";

    public static byte[] Export(IEnumerable<languageDefine> rows)
    {
        var table = new Table();
        table.language.AddRange(rows);
        return table.Serialize();
    }

    public static byte[] ExportSheet(string repoRoot) => Export(LanguageSheet.Load(Path.Combine(repoRoot, SheetFolder)));

    /// <summary>The folder holding WildSigil.slnx, searched upwards from the start folder.</summary>
    public static string FindRepoRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "WildSigil.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException($"No WildSigil.slnx above {start}.");
    }
}
