/*
 * Runs the committed font over the language sheet and fails with a list of the characters that it
 * cannot draw properly. LoadFor sets the static Font.Language and returns the manifest along with
 * the font: the font tells which face draws a character, the manifest which languages that face is
 * for. The coverage tests gather their findings before asserting, so one run names them together.
 * Two further tests check loading by resource path and the baked glyph rectangles.
 */
using System.Globalization;
using System.Text;

namespace Engine.Tests.Fonts;

/// <summary>The committed game font against the language sheet: every text of every language draws, in that language's faces.</summary>
public sealed class FontCoverageTests : IDisposable
{
    public void Dispose() => Font.Language = "en";

    /// <summary>
    /// Pairs a column heading of the sheet with the language code used in the manifest. A heading
    /// found in no sheet yields no texts, which the Assert.NotEmpty below turns into a failure.
    /// </summary>
    public static TheoryData<string, string> Languages() => new()
    {
        { "c_english", "en" }, { "c_chs", "zh-Hans" }, { "c_cht", "zh-Hant" }, { "c_japanese", "ja" }, { "c_korean", "ko" },
        { "c_thai", "th" }, { "c_vietnamese", "vi" }, { "c_indonesia", "id" }, { "c_spanish", "es" },
        { "c_portuguese", "pt" }, { "c_french", "fr" }, { "c_russian", "ru" }, { "c_german", "de" },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_of_a_language_draws_every_character_from_the_faces_that_language_uses(string column, string language)
    {
        var (manifest, font) = LoadFor(language);
        var texts = LanguageSheet.Column(column);
        Assert.NotEmpty(texts);

        // A set, so a character missing from a hundred texts is listed once, and in a stable
        // order.
        var problems = new SortedSet<string>(StringComparer.Ordinal);
        var shaped = new List<ShapedGlyph>();
        foreach (var text in texts)
        {
            var characters = new List<RichTextCharacter>();
            RichText.Parse(text, markup: false, characters);
            shaped.Clear();
            font.Shape(characters.ToArray(), shaped);
            foreach (var c in characters.Where(c => Drawn(c.Codepoint)))
            {
                // A face without languages may serve any text; one with languages must list the
                // language under test, or the character would appear in another region's form.
                var face = font.FaceOf(c.Codepoint);
                if (face is null)
                {
                    problems.Add($"no glyph for {Name(c.Codepoint)}");
                }
                else if (manifest.Faces.Single(f => f.Name == face).Languages is { Count: > 0 } made && !made.Contains(language))
                {
                    problems.Add($"{Name(c.Codepoint)} drawn by {face}, a face for {string.Join(' ', made)}");
                }
            }

            // Having a face for a character is not enough, since shaping can pick a different
            // glyph for it. Such a glyph comes back as default when it is not baked, and
            // CharacterIndex leads back to the character to report.
            foreach (var glyph in shaped.Where(g => Drawn(characters[g.CharacterIndex].Codepoint) && g.Glyph == default))
            {
                problems.Add($"\"{text}\" shapes {Name(characters[glyph.CharacterIndex].Codepoint)} into a glyph that was not baked");
            }
        }

        Assert.True(problems.Count == 0, $"{column} (re-run tools/fonts/build_fonts.py): {string.Join("; ", problems)}");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Numbers_ascii_and_the_game_symbols_come_from_the_faces_for_every_language(string column, string language)
    {
        var (manifest, font) = LoadFor(language);
        // The range runs from 0x21 to 0x7E, 94 characters, leaving out the space and the delete
        // character.
        var fixedCharacters = string.Concat(Enumerable.Range(0x21, 0x7F - 0x21).Select(c => (char)c)) + "×÷−…★☆♠♥♣♦♤♡♧♢✓①②③④⑤→←↑↓";

        var wrong = fixedCharacters.EnumerateRunes()
            .Where(r => font.FaceOf(r.Value) is not { } face || manifest.Faces.Single(f => f.Name == face).Languages.Count > 0)
            .Select(r => Name(r.Value))
            .ToList();

        Assert.True(wrong.Count == 0, $"{column}: {string.Join(' ', wrong)} not drawn by a face for every language");
    }

    [Fact]
    public void The_game_font_loads_by_resource_path()
    {
        var assets = new AssetFolder(CommittedFont.Assets);
        var font = new BakedFontResourceLoader().Load("Fonts/Main", assets);
        Assert.NotNull(font);
        Assert.Equal("Main", font.Name);
        Assert.True(font.TryGetGlyph('7', out _));
        Assert.Null(new BakedFontResourceLoader().Load("Fonts/Nothing", assets));
    }

    [Fact]
    public void Glyphs_lie_inside_their_pages_and_every_face_names_its_shaping_font()
    {
        var manifest = BakedFontManifest.Read(CommittedFont.ManifestPath);
        for (var i = 0; i < manifest.Faces.Count; i++)
        {
            // Each face is loaded on its own here, so glyph page numbers count from 0 within that
            // face.
            var face = BakedFace.Load(manifest.FacePath(i));
            Assert.True(face.ShapingFontFile is null || File.Exists(face.ShapingFontFile), $"{face.Name}: no {face.ShapingFontFile}");
            var pages = face.PageFiles.Select(f => Texture.FromFile(Path.Combine(face.Folder, f))).ToArray();
            Assert.All(face.Glyphs, pair =>
            {
                var g = pair.Value;
                Assert.InRange(g.Page, 0, pages.Length - 1);
                // A glyph may touch the right or bottom edge: x 100 with width 28 fits a page 128
                // wide.
                Assert.True(g.X + g.Width <= pages[g.Page].Width && g.Y + g.Height <= pages[g.Page].Height, $"{face.Name} glyph {pair.Key:X4} leaves its page");
            });
        }
    }

    private static (BakedFontManifest Manifest, BakedFont Font) LoadFor(string language)
    {
        Font.Language = language;
        return (BakedFontManifest.Read(CommittedFont.ManifestPath), BakedFont.Load(CommittedFont.ManifestPath, "Main"));
    }

    /// <summary>
    /// Spaces, control characters such as line breaks, and format characters such as the zero-width
    /// joiner need no glyph. The codepoint must not be a lone surrogate, since the Rune constructor
    /// throws on one.
    /// </summary>
    private static bool Drawn(int codepoint) =>
        codepoint != ' ' && !Rune.IsControl(new Rune(codepoint)) && Rune.GetUnicodeCategory(new Rune(codepoint)) != UnicodeCategory.Format;

    private static string Name(int codepoint) => "U+" + codepoint.ToString("X4", CultureInfo.InvariantCulture);
}
