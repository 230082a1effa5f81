/*
 * Builds fonts from small manifests and face files with known numbers, to check how faces merge,
 * when they load and which one a language picks. Each test first has WriteFace put the face JSON
 * and page images into a temporary folder, then writes Main.json, and only then calls
 * BakedFont.Load. Lookups through TryGetGlyph are what bring in later faces, so the order of
 * lookups matters to the counts asserted. Font.Language is static and outlives a test, which is
 * why Dispose sets it back to "en" besides deleting the folder.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine.Tests.Fonts;

public sealed class BakedFontTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("baked-font").FullName;

    public void Dispose()
    {
        Font.Language = "en";
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Faces_merge_into_one_font_with_the_first_face_winning_and_sizes_matched_by_em()
    {
        // A glyph row holds codepoint, page, x, y, width, height, x offset, y offset and advance,
        // as the glyph expected for 'A' below shows.
        WriteFace("Latin", em: 40, ascent: 42, pages: 1, glyphs: [[65, 0, 10, 20, 30, 40, 1, 12, 25], [32, 0, 0, 0, 0, 0, 0, 0, 10]]);
        // This face has an 'A' too, with advance 99, so a wrong winner would show in the
        // comparison.
        WriteFace("Han", em: 20, ascent: 22, pages: 2, glyphs: [[65, 0, 0, 0, 8, 8, 0, 0, 99], [0x6C34, 1, 4, 6, 24, 26, -1, 2, 20]]);
        File.WriteAllText(Path.Combine(folder, "Main.json"), """{"faces":[{"name":"Latin"},{"name":"Han"}]}""");

        var font = BakedFont.Load(Path.Combine(folder, "Main.json"), "Main");

        Assert.True(font.IsSignedDistanceField);
        Assert.Equal(40, font.BaseSize);
        Assert.True(font.TryGetGlyph('A', out var a));
        Assert.Equal(new Glyph('A', 0, new Rect(10, 20, 30, 40), new Vector2(1, 12 - 42), new Vector2(30, 40), 25), a);
        Assert.True(font.TryGetGlyph(0x6C34, out var water));
        // Han has em 20 against the base size 40, so its metrics double: offset -1 becomes -2,
        // size 24×26 becomes 48×52 and advance 20 becomes 40. The page rectangle stays in page
        // pixels, and page 1 becomes 2 because Latin's single page comes first.
        Assert.Equal(new Glyph(0x6C34, 2, new Rect(4, 6, 24, 26), new Vector2(-2, (2 - 22) * 2), new Vector2(48, 52), 40), water);
        Assert.Equal(3, font.Pages.Count);
        // Han is loaded by now, and its own 'A' must still not replace Latin's.
        Assert.True(font.TryGetGlyph('A', out var stillLatin));
        Assert.Equal(a, stillLatin);
        Assert.False(font.TryGetGlyph('z', out _));
    }

    [Fact]
    public void A_fallback_face_loads_only_when_a_text_needs_a_character_the_faces_before_it_lack()
    {
        WriteFace("Latin", em: 40, ascent: 42, pages: 1, glyphs: [[65, 0, 10, 20, 30, 40, 1, 12, 25]]);
        WriteFace("Han", em: 20, ascent: 22, pages: 2, glyphs: [[0x6C34, 1, 4, 6, 24, 26, -1, 2, 20]]);
        File.WriteAllText(Path.Combine(folder, "Main.json"), """{"faces":[{"name":"Latin"},{"name":"Han"}]}""");

        var font = BakedFont.Load(Path.Combine(folder, "Main.json"), "Main");
        Assert.True(font.TryGetGlyph('A', out _));
        Assert.Equal((1, 1), (font.LoadedFaces, font.Pages.Count));

        Assert.True(font.TryGetGlyph(0x6C34, out _));
        Assert.Equal((2, 3), (font.LoadedFaces, font.Pages.Count));
    }

    [Theory]
    [InlineData("ja", 0, 1)]
    [InlineData("ko", 0, 2)]
    [InlineData("zh-Hans", 0, 3)]
    [InlineData("zh-Hant", 0, 4)]
    [InlineData("en", 0, 3)]
    [InlineData("th", 0, 3)]
    public void A_han_character_takes_the_face_of_the_text_language_and_other_languages_fall_back_in_manifest_order(string language, int latinX, int hanX)
    {
        // The x of the page rectangle serves as the mark of a face: 1 to 4 tell which one supplied
        // the Han character.
        WriteFace("Latin", em: 40, ascent: 42, pages: 1, glyphs: [[65, 0, latinX, 0, 30, 40, 1, 12, 25]]);
        WriteFace("Jp", em: 40, ascent: 42, pages: 1, glyphs: [[0x5206, 0, 1, 0, 30, 30, 0, 0, 40]]);
        WriteFace("Kr", em: 40, ascent: 42, pages: 1, glyphs: [[0x5206, 0, 2, 0, 30, 30, 0, 0, 40]]);
        WriteFace("Sc", em: 40, ascent: 42, pages: 1, glyphs: [[0x5206, 0, 3, 0, 30, 30, 0, 0, 40]]);
        WriteFace("Tc", em: 40, ascent: 42, pages: 1, glyphs: [[0x5206, 0, 4, 0, 30, 30, 0, 0, 40]]);
        // Sc stands first among the faces with languages, so "en" and "th", which no face lists,
        // get x 3.
        File.WriteAllText(Path.Combine(folder, "Main.json"), """
            {"faces":[{"name":"Latin"},{"name":"Sc","languages":["zh-Hans"]},{"name":"Tc","languages":["zh-Hant"]},
            {"name":"Jp","languages":["ja"]},{"name":"Kr","languages":["ko"]}]}
            """);
        var font = BakedFont.Load(Path.Combine(folder, "Main.json"), "Main");

        Font.Language = language;
        Assert.True(font.TryGetGlyph('A', out var latin));
        Assert.Equal(1, font.LoadedFaces);
        Assert.True(font.TryGetGlyph(0x5206, out var han));

        Assert.Equal((latinX, hanX), ((int)latin.PageRect.XMin, (int)han.PageRect.XMin));
        // The switch happens on a font that has already answered for this character, so an answer
        // kept from the old language would fail. "ja" (1) moves to "zh-Hant" (4), and the other
        // rows move to "ja" (1), so the expected face differs in each row.
        Font.Language = language == "ja" ? "zh-Hant" : "ja";
        Assert.True(font.TryGetGlyph(0x5206, out var other));
        Assert.NotEqual(han.PageRect, other.PageRect);
    }

    [Theory]
    [InlineData("""{"faces":[]}""")]
    [InlineData("""{"faces":["Latin"]}""")]
    [InlineData("""{"fonts":["Latin"]}""")]
    [InlineData("not json")]
    public void A_broken_manifest_is_reported_with_its_path(string manifest)
    {
        var path = Path.Combine(folder, "Main.json");
        File.WriteAllText(path, manifest);
        var error = Assert.Throws<InvalidDataException>(() => BakedFont.Load(path, "Main"));
        Assert.Contains(path, error.Message, StringComparison.Ordinal);
    }

    private void WriteFace(string name, float em, float ascent, int pages, int[][] glyphs)
    {
        var pageFiles = Enumerable.Range(0, pages).Select(i => $"{name}_{i}.png").ToArray();
        foreach (var page in pageFiles)
        {
            File.WriteAllBytes(Path.Combine(folder, page), TinyPng);
        }

        // The member names become the JSON keys, so renaming a parameter such as em or ascent
        // changes the file that is written.
        var face = new { name, em, ascent, descent = 10, lineGap = 0, sdf = new { padding = 4, onEdge = 128, pixelDistanceScale = 64 }, pages = pageFiles, glyphs };
        File.WriteAllText(Path.Combine(folder, name + ".json"), JsonSerializer.Serialize(face));
    }

    // A 1×1 grey PNG: only its header is read until a page is drawn.
    private static readonly byte[] TinyPng = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAAAAAA6fptVAAAACklEQVR4nGNgAAAAAgABSK+kcQAAAABJRU5ErkJggg==");
}
