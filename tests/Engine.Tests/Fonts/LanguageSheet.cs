/*
 * Reads one named column from the sheet's files in ordinal order of path, skipping rows too short
 * to reach it and files without it.
 */
using System.Text;

namespace Engine.Tests.Fonts;

/// <summary>The texts of the language sheet (data/language/*.tsv), by column.</summary>
internal static class LanguageSheet
{
    public static IReadOnlyList<string> Column(string name)
    {
        var texts = new List<string>();
        foreach (var file in Directory.EnumerateFiles(CommittedFont.LanguageFolder, "*.tsv").Order(StringComparer.Ordinal))
        {
            var lines = File.ReadAllLines(file, Encoding.UTF8);
            var column = Array.IndexOf(lines[0].Split('\t'), name);
            texts.AddRange(lines.Skip(1).Select(l => l.Split('\t')).Where(cells => column >= 0 && column < cells.Length).Select(cells => Unescape(cells[column])));
        }

        return texts;
    }

    /// <summary>
    /// Doubled backslashes are parked as NUL first; otherwise a doubled backslash before n would
    /// end as a backslash and a line break, not a backslash and the letter.
    /// </summary>
    private static string Unescape(string cell) =>
        cell.Replace("\\\\", "\0", StringComparison.Ordinal)
            .Replace("\\n", "\n", StringComparison.Ordinal)
            .Replace("\\t", "\t", StringComparison.Ordinal)
            .Replace("\0", "\\", StringComparison.Ordinal);
}
