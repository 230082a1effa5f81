/*
 * Guards the translation sheet and the binary table exported from it: the committed table must
 * match a new export, load in the game, and hold a row for the literal keys found in the sources.
 * Other tests feed small sheets to the parser to pin down file order, escapes and the place
 * reported for a fault. The Line and SheetFile helpers build those sheets from the real column
 * list, so they follow when columns are added. The repository tests need the source tree, which is
 * found by searching from the test's base directory.
 */
using System.Text;
using System.Text.RegularExpressions;
using LanguageExport;

namespace WildSigil.Tests.Core;

public sealed partial class LanguageSheetTests
{
    private static readonly string Header = string.Join('\t', LanguageSheet.Columns);

    private static readonly string RepoRoot = LanguageExporter.FindRepoRoot(AppContext.BaseDirectory);

    [Fact]
    public void The_committed_table_is_the_export_of_the_sheet()
    {
        var committed = System.IO.File.ReadAllBytes(Path.Combine(RepoRoot, LanguageExporter.OutputFile));

        // Byte equality means that a change to the sheet or the exporter fails here until the
        // table is exported again.
        Assert.True(
            committed.AsSpan().SequenceEqual(LanguageExporter.ExportSheet(RepoRoot)),
            "assets/Config.bytes is stale: run `dotnet run --project tools/LanguageExport`.");
    }

    [Fact]
    public void The_shipped_table_loads_in_the_users_language()
    {
        using var scope = new CoreScope();
        var committed = System.IO.File.ReadAllBytes(Path.Combine(RepoRoot, LanguageExporter.OutputFile));
        // Only the path "Config" is answered, with the committed bytes. Loader and locale must
        // both be set before InitData, which reads the table and leaves the device's language
        // selected.
        CoreResources.LoadBytes = path => path == "Config" ? committed : null;
        scope.Locale = "zh_CN.UTF-8";

        ExcelDataMgr.Instance.InitData();

        Assert.Equal("c_chs", LocalizationMgr.GetCurrentLanguageName());
        Assert.Equal("牌型无效", LocalizationMgr.GetString("Hand Invalid"));
        // An explicit language overrides the current one, so the English text is still available
        // while Chinese is selected.
        Assert.Equal("Hand Invalid", LocalizationMgr.GetString("Hand Invalid", LanguageName.c_english));
    }

    [Fact]
    public void Files_are_read_in_ordinal_name_order_with_escapes()
    {
        var folder = Directory.CreateTempSubdirectory("sheet");
        try
        {
            // Written in the opposite of the expected order. The escapes are in a verbatim string,
            // so the file holds a backslash and a letter, not a real newline or tab.
            foreach (var (name, content) in new[] { SheetFile("b.tsv", Line("Second", "x")), SheetFile("B.tsv", Line("First", @"one\ntwo\tthree\\")) })
            {
                System.IO.File.WriteAllBytes(Path.Combine(folder.FullName, name), content);
            }

            var rows = LanguageSheet.Load(folder.FullName);

            // Ordinal order puts "B" (66) before "b" (98), so B.tsv is read first; a culture-aware
            // sort could turn them round.
            Assert.Equal(["First", "Second"], rows.Select(r => r.ID));
            Assert.Equal("one\ntwo\tthree\\", rows[0].c_english);
            Assert.Equal("one\ntwo\tthree\\-c_thai", rows[0].c_thai);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("wrong header", 1)]
    [InlineData("byte order mark", 1)]
    [InlineData("too few columns", 3)]
    [InlineData("carriage return", 2)]
    [InlineData("unknown escape", 2)]
    [InlineData("empty cell", 2)]
    [InlineData("duplicate key", 2)]
    public void Sheet_faults_name_the_file_and_line(string fault, int line)
    {
        var good = Line("Key", "text");
        // Each case spoils one thing in a sheet that is otherwise good. The empty cell keeps its
        // tabs, so the column count stays right and only the missing text can be at fault. The
        // duplicate key falls to the last arm, as its text is good by itself.
        var content = fault switch
        {
            "wrong header" => Header.Replace("c_thai\tc_vietnamese", "c_vietnamese\tc_thai", StringComparison.Ordinal) + "\n" + good + "\n",
            "byte order mark" => "\uFEFF" + Header + "\n",
            "too few columns" => Header + "\n" + good + "\nOther\ttext\n",
            "carriage return" => Header + "\n" + good + "\r\n",
            "unknown escape" => Header + "\n" + Line("Key", @"a\x") + "\n",
            "empty cell" => Header + "\n" + good.Replace("text-c_french", string.Empty, StringComparison.Ordinal) + "\n",
            _ => Header + "\n" + good + "\n",
        };
        var files = new List<(string, byte[])> { ("z.tsv", Encoding.UTF8.GetBytes(content)) };
        if (fault == "duplicate key")
        {
            files.Insert(0, SheetFile("a.tsv", good));
        }

        var error = Assert.Throws<LanguageSheetException>(() => LanguageSheet.Parse(files));

        Assert.Equal(("z.tsv", line), (error.File, error.Line));
        Assert.StartsWith($"z.tsv:{line}: ", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_key_the_code_looks_up_has_a_row()
    {
        var keys = LanguageSheet.Load(Path.Combine(RepoRoot, LanguageExporter.SheetFolder)).Select(r => r.ID).ToHashSet(StringComparer.Ordinal);
        var missing = new List<string>();
        foreach (var path in Directory.EnumerateFiles(Path.Combine(RepoRoot, "src"), "*.cs", SearchOption.AllDirectories))
        {
            // Build output under obj may contain generated sources, which are not scanned for
            // keys.
            if (path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            {
                continue;
            }

            foreach (Match match in KeyUse().Matches(System.IO.File.ReadAllText(path)))
            {
                // The match holds the key as written in source, so \" has to become a plain quote
                // before it is compared with the sheet's decoded ids.
                var key = Regex.Unescape(match.Groups["key"].Value);
                if (!keys.Contains(key))
                {
                    missing.Add($"{Path.GetRelativePath(RepoRoot, path)}: \"{key}\"");
                }
            }
        }

        Assert.Empty(missing);
    }

    /// <summary>
    /// Tests the pattern itself, since a pattern that matched nothing would let the scan above pass
    /// with no keys checked. Null marks code that must be skipped: a variable, or a literal
    /// followed by +, which is only part of a key.
    /// </summary>
    [Theory]
    [InlineData("""text = LocalizationMgr.GetString("Lv.{0}");""", "Lv.{0}")]
    [InlineData("""LocalizationMgr.GetString( "Play All Cards", LanguageName.c_chs)""", "Play All Cards")]
    [InlineData("""label.keyString = "Like our game？";""", "Like our game？")]
    [InlineData("""NoticeHelper.ShowNotcie("Hand Invalid", 2);""", "Hand Invalid")]
    [InlineData("""BattleHelper.ShowTips(cfg.ItemType.Joker, "Exceeding the limit");""", "Exceeding the limit")]
    [InlineData("""GetString("say \"hi\"")""", "say \"hi\"")]
    [InlineData("""GetString("prefix" + id)""", null)]
    [InlineData("""GetString(row.Name)""", null)]
    public void The_key_scan_sees_literal_keys(string code, string? key)
    {
        var match = KeyUse().Match(code);

        Assert.Equal(key, match.Success ? Regex.Unescape(match.Groups["key"].Value) : null);
    }

    /// <summary>A plain string literal passed as the key: GetString("k"...), keyString = "k", ShowNotcie("k"...), ShowTips(..., "k").</summary>
    [GeneratedRegex("""(?:\bGetString\(\s*|\bkeyString\s*=\s*|\bShowNotcie\(\s*|\bShowTips\([^,()]*,\s*|\bDynamicAddKeyToAllLauguage\(\s*)"(?<key>(?:[^"\\\n]|\\.)*)"(?!\s*\+)""")]
    private static partial Regex KeyUse();

    /// <summary>
    /// Fills the columns after the key. The first gets the bare text and the others the text with
    /// their column name, so cells differ: Line("Key", "text") gives "text", and the French cell is
    /// "text-c_french".
    /// </summary>
    private static string Line(string key, string text) =>
        key + "\t" + string.Join('\t', LanguageSheet.Columns.Skip(1).Select((c, i) => i == 0 ? text : text + "-" + c));

    private static (string Name, byte[] Content) SheetFile(string name, params string[] lines) =>
        (name, Encoding.UTF8.GetBytes(Header + "\n" + string.Join("\n", lines) + "\n"));
}
