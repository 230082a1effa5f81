using System.Text;
using table;

namespace LanguageExport;

/// <summary>
/// The language sheet: UTF-8 TSV files (no BOM, LF) read in ordinal file-name order as one sheet. The first line
/// of each file is "ID" followed by the language columns in <see cref="LanguageName"/> order; then one row per key.
/// Cells escape a newline as \n, a tab as \t and a backslash as \\. Every cell holds a text.
/// </summary>
public static class LanguageSheet
{
    public static readonly IReadOnlyList<string> Columns = ["ID", .. Enum.GetValues<LanguageName>().Select(l => l.ToString())];

    /// <summary>Every *.tsv of the folder, in ordinal file-name order.</summary>
    public static List<languageDefine> Load(string directory)
    {
        var files = Directory.GetFiles(directory, "*.tsv")
            .OrderBy(Path.GetFileName, StringComparer.Ordinal)
            .Select(path => (Path.GetFileName(path), File.ReadAllBytes(path)));
        return Parse(files);
    }

    /// <summary>The rows of the files, in file order; a key may occur once across all of them.</summary>
    public static List<languageDefine> Parse(IEnumerable<(string Name, byte[] Content)> files)
    {
        ArgumentNullException.ThrowIfNull(files);
        var rows = new List<languageDefine>();
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, content) in files)
        {
            foreach (var (line, row) in ParseFile(name, content))
            {
                var place = $"{name}:{line}";
                if (!seen.TryAdd(row.ID, place))
                {
                    throw new LanguageSheetException(name, line, $"the key \"{row.ID}\" is already defined at {seen[row.ID]}");
                }

                rows.Add(row);
            }
        }

        return rows;
    }

    private static IEnumerable<(int Line, languageDefine Row)> ParseFile(string name, byte[] content)
    {
        if (content.AsSpan().StartsWith(Encoding.UTF8.Preamble))
        {
            throw new LanguageSheetException(name, 1, "the file starts with a byte order mark");
        }

        string text;
        try
        {
            text = new UTF8Encoding(false, true).GetString(content);
        }
        catch (DecoderFallbackException)
        {
            throw new LanguageSheetException(name, 1, "the file is not valid UTF-8");
        }

        var lines = text.Split('\n');
        var count = lines.Length > 0 && lines[^1].Length == 0 ? lines.Length - 1 : lines.Length;
        if (count == 0 || lines[0] != string.Join('\t', Columns))
        {
            throw new LanguageSheetException(name, 1, "the header must be: " + string.Join(" ", Columns));
        }

        for (var i = 1; i < count; i++)
        {
            yield return (i + 1, ParseRow(name, i + 1, lines[i]));
        }
    }

    private static languageDefine ParseRow(string name, int line, string text)
    {
        if (text.Contains('\r', StringComparison.Ordinal))
        {
            throw new LanguageSheetException(name, line, "a carriage return (lines end with LF only)");
        }

        var cells = text.Split('\t');
        if (cells.Length != Columns.Count)
        {
            throw new LanguageSheetException(name, line, $"{cells.Length} columns where the header has {Columns.Count}");
        }

        var row = new languageDefine();
        for (var c = 0; c < cells.Length; c++)
        {
            var value = Unescape(name, line, cells[c]);
            if (value.Length == 0)
            {
                throw new LanguageSheetException(name, line, $"the column {Columns[c]} is empty");
            }

            if (c == 0)
            {
                row.ID = value;
            }
            else
            {
                row[languageDefine.IndexOf(Enum.Parse<LanguageName>(Columns[c]))] = value;
            }
        }

        return row;
    }

    private static string Unescape(string name, int line, string cell)
    {
        if (!cell.Contains('\\', StringComparison.Ordinal))
        {
            return cell;
        }

        var result = new StringBuilder(cell.Length);
        for (var i = 0; i < cell.Length; i++)
        {
            if (cell[i] != '\\')
            {
                result.Append(cell[i]);
                continue;
            }

            var next = i + 1 < cell.Length ? cell[i + 1] : '\0';
            result.Append(next switch
            {
                'n' => '\n',
                't' => '\t',
                '\\' => '\\',
                _ => throw new LanguageSheetException(name, line, "an escape other than \\n, \\t or \\\\"),
            });
            i++;
        }

        return result.ToString();
    }
}
