/*
 * Checks the baked Main font against the text it has to draw: the language sheets, printable ASCII
 * and some fixed symbols. AssertCovered does the lookup for both kinds of text and lists the
 * missing code points. The other tests load the font by resource path and compare glyph rectangles
 * with the sizes in the page files' PNG headers.
 */
using System.Globalization;
using System.Text;

namespace Engine.Raylib.Tests;

public class FontCoverageTests
{
    private static readonly BakedFontFamily Family = BakedFontFamily.Load(Path.Combine(RepositoryPaths.Assets, "Fonts", "Main.json"));

    public static TheoryData<string> SheetFiles()
    {
        var data = new TheoryData<string>();
        var folder = Path.Combine(RepositoryPaths.Root, "data", "language");
        var files = Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*.tsv") : [];
        // Ordinal order keeps the cases in the same sequence on each machine, whatever order the
        // file system gives.
        foreach (var file in files.Order(StringComparer.Ordinal))
        {
            data.Add(Path.GetFileName(file));
        }

        // A missing sheet must not hide the check of the fixed characters below.
        if (data.Count == 0)
        {
            // The empty name stands for "no sheet", and the test returns early on it. xUnit
            // reports a theory without data as a failure.
            data.Add("");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(SheetFiles))]
    public void Every_character_of_the_language_sheet_has_a_glyph(string file)
    {
        if (file.Length == 0)
        {
            return;
        }

        var text = Unescape(File.ReadAllText(Path.Combine(RepositoryPaths.Root, "data", "language", file), Encoding.UTF8));
        AssertCovered(text, file + " (re-run tools/fonts/build_fonts.py)");
    }

    [Fact]
    public void Numbers_ascii_and_the_game_symbols_have_glyphs()
    {
        // The count 0x7F - 0x20 = 95 runs from space to tilde and leaves out the delete character.
        var ascii = string.Concat(Enumerable.Range(0x20, 0x7F - 0x20).Select(c => (char)c));
        AssertCovered(ascii + "×÷−…♠♥♣♦", "fixed characters");
    }

    [Fact]
    public void The_game_font_loads_by_resource_path()
    {
        var assets = new AssetFolder(RepositoryPaths.Assets);
        var font = new BakedFontResourceLoader().Load("Fonts/Main", assets);
        Assert.NotNull(font);
        Assert.Equal("Main", font.Name);
        Assert.True(font.TryGetGlyph('7', out _));
        Assert.Null(new BakedFontResourceLoader().Load("Fonts/Nothing", assets));
    }

    [Fact]
    public void Glyphs_lie_inside_their_pages()
    {
        foreach (var face in Family.Faces)
        {
            // Kept in the order of PageFiles, because a glyph's Page is an index into that list.
            var sizes = face.PageFiles.Select(f => PngSize(Path.Combine(face.Folder, f))).ToArray();
            Assert.All(face.Glyphs, pair =>
            {
                var g = pair.Value;
                Assert.InRange(g.Page, 0, sizes.Length - 1);
                Assert.True(g.X + g.Width <= sizes[g.Page].Width && g.Y + g.Height <= sizes[g.Page].Height, $"{face.Name} U+{pair.Key:X4} leaves its page");
            });
        }
    }

    private static void AssertCovered(string text, string source)
    {
        // Runes join surrogate pairs, so a character beyond U+FFFF is looked up once as a whole.
        // Control and format characters, such as line breaks and joiners, need no glyph.
        var missing = text.EnumerateRunes()
            .Where(r => !Rune.IsControl(r) && Rune.GetUnicodeCategory(r) != UnicodeCategory.Format)
            .Select(r => r.Value)
            .Distinct()
            .Where(cp => !Family.TryGetGlyph(cp, out _, out _))
            .Select(cp => "U+" + cp.ToString("X4", CultureInfo.InvariantCulture))
            .ToList();
        Assert.True(missing.Count == 0, $"{source}: no glyph for {string.Join(' ', missing)}");
    }

    /// <summary>
    /// Escaped backslashes are parked as NUL first. Otherwise the sheet text \\n, a backslash
    /// followed by the letter n, would turn into a backslash and a line break.
    /// </summary>
    private static string Unescape(string cell) =>
        cell.Replace("\\\\", "\0", StringComparison.Ordinal)
            .Replace("\\n", "\n", StringComparison.Ordinal)
            .Replace("\\t", "\t", StringComparison.Ordinal)
            .Replace("\0", "\\", StringComparison.Ordinal);

    /// <summary>
    /// A PNG begins with an 8-byte signature, then the IHDR chunk's length and type, 4 bytes each.
    /// Width therefore stands at offset 16 and height at 20, both big-endian, and 24 bytes are
    /// enough without decoding the picture.
    /// </summary>
    private static (int Width, int Height) PngSize(string path)
    {
        var header = new byte[24];
        using (var stream = File.OpenRead(path))
        {
            stream.ReadExactly(header);
        }

        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(16)), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(20)));
    }
}
