/*
 * Checks the raw language sheets and how the game tables use them. One test reads the files' bytes
 * and cells for form, another looks up every table text key, and a third compares format arguments
 * and colours in each language. Sheet turns the rows into a dictionary from key to texts, which
 * the last two share. It throws on a repeated key, whereas the form test names the file and line
 * of the repeat, so read that result first.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace WildSigil.Tests.Config;

public partial class LanguageContentTests
{
    /// <summary>
    /// The column order is part of the format: header lines must equal this list joined by tabs,
    /// and every row must have as many cells.
    /// </summary>
    private static readonly string[] Header =
    [
        "ID", "c_english", "c_chs", "c_cht", "c_japanese", "c_korean", "c_thai", "c_vietnamese", "c_indonesia",
        "c_spanish", "c_portuguese", "c_french", "c_russian", "c_german",
    ];

    private static readonly string[] EffectColours = ["#009cff", "#ee5555", "#FFFFFF"];

    /// <summary>
    /// The ID cell is cut off, so index 0 of each value is the English text. Header rows are
    /// dropped by their first cell.
    /// </summary>
    private static Dictionary<string, string[]> Sheet() =>
        ContentFiles.LanguageRows().Where(row => row.Cells[0] != "ID").ToDictionary(row => row.Cells[0], row => row.Cells[1..]);

    [Fact]
    public void The_language_sheets_are_well_formed()
    {
        var faults = new ShippedContent.Faults();
        foreach (var file in Directory.GetFiles(Path.Combine(ContentFiles.RepoRoot, "data", "language"), "*.tsv"))
        {
            // Raw bytes are read because File.ReadAllText would strip a byte-order mark and hide
            // it from the check.
            var bytes = File.ReadAllBytes(file);
            faults.Check(bytes.Length < 3 || bytes[0] != 0xEF || bytes[1] != 0xBB, $"{file}: no byte-order mark");
            faults.Check(!bytes.Contains((byte)'\r'), $"{file}: line feeds only");
            faults.Check(Encoding.UTF8.GetString(bytes).Split('\n')[0] == string.Join('\t', Header), $"{file}: header");
        }

        // One set serves all sheets, so a key repeated in a different file is caught as well.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (file, line, cells) in ContentFiles.LanguageRows().Where(row => row.Cells[0] != "ID"))
        {
            var where = $"{file}:{line}";
            faults.Check(cells.Length == Header.Length, $"{where}: {cells.Length} cells");
            faults.Check(cells.All(cell => cell.Length > 0), $"{where}: an empty cell");
            faults.Check(cells.All(cell => BadEscape().Matches(cell).Count == 0), $"{where}: escapes are \\n, \\t and \\\\");
            faults.Check(keys.Add(cells[0]), $"{where}: key {cells[0]} given twice");
        }

        faults.AssertNone();
    }

    [Fact]
    public void Every_text_key_of_the_tables_has_a_language_row()
    {
        var sheet = Sheet();
        // Several table entries can give the same message, and Distinct lists it once.
        var missing = TableTextKeys.All().Where(text => !sheet.ContainsKey(text.Key)).Select(text => $"{text.Where}: {text.Key}").Distinct().ToList();
        Assert.True(missing.Count == 0, string.Join(Environment.NewLine, missing));
    }

    [Fact]
    public void Texts_use_only_the_format_arguments_their_readers_fill_and_the_effect_colours()
    {
        var sheet = Sheet();
        var faults = new ShippedContent.Faults();
        // Keys without a row are skipped here, since the test for missing keys reports them and
        // the lookup below would throw.
        foreach (var (where, key, arguments, _) in TableTextKeys.All().Where(text => sheet.ContainsKey(text.Key)).Distinct())
        {
            var english = Arguments(sheet[key][0]);
            foreach (var text in sheet[key])
            {
                // Sets are compared, so a translation may reorder or repeat {0} and {1} but may
                // not drop one or add another.
                faults.Check(Arguments(text).SetEquals(english), $"{where} ({key}): \"{text}\" fills other values than the English text");
                // The replacement does two jobs: it checks each argument's index and removes the
                // argument, so any brace left over belongs to something malformed such as "{x}".
                var withoutArguments = Argument().Replace(text, match =>
                {
                    // Indexes start at 0, so with 2 arguments {0} and {1} pass and {2} is
                    // reported.
                    faults.Check(int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) < arguments,
                        $"{where} ({key}): {match.Value} is never filled in \"{text}\"");
                    return "";
                });
                faults.Check(!withoutArguments.Contains('{') && !withoutArguments.Contains('}'), $"{where} ({key}): stray braces in \"{text}\"");
                foreach (Match colour in Colour().Matches(text))
                {
                    // The comparison is case-sensitive: "#009cff" passes and "#009CFF" does not.
                    faults.Check(EffectColours.Contains(colour.Groups[1].Value), $"{where} ({key}): colour {colour.Groups[1].Value}");
                }
            }
        }

        faults.AssertNone();
    }

    private static HashSet<string> Arguments(string text) => [.. Argument().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex Argument();

    [GeneratedRegex(@"<color=(#[0-9A-Fa-f]{6})>")]
    private static partial Regex Colour();

    /// <summary>
    /// Matches a backslash before anything but n, t or a backslash, or one that ends the cell: "\r"
    /// is caught and "\n" passes.
    /// </summary>
    [GeneratedRegex(@"\\[^nt\\]|\\$")]
    private static partial Regex BadEscape();
}
