/*
 * Checks that the baked font picks its face by Font.Language, first by face name and then by the
 * pixels drawn. The language is a static setting that the tests change and Dispose puts back.
 * Pixels cuts a glyph out of its page image through raylib, whose images must be unloaded by hand.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Tests;

/// <summary>Han characters and CJK punctuation take the glyph forms of the language shown, from the committed faces.</summary>
public sealed class HanFormsTests : IDisposable
{
    private const int Fen = 0x5206;
    private const int FullwidthComma = 0xFF0C;
    private static readonly string ManifestPath = Path.Combine(RepositoryPaths.Assets, "Fonts", "Main.json");

    /// <summary>
    /// xUnit disposes the class instance after each test case, so a language set here does not leak
    /// into later tests.
    /// </summary>
    public void Dispose() => Font.Language = "en";

    /// <summary>
    /// Under "ko" the Hangul syllable comes from the Korean face, but the Han character comes from
    /// the simplified Chinese one, as it does under "en".
    /// </summary>
    [Theory]
    [InlineData("ja", Fen, "NotoSansCJKjp")]
    [InlineData("zh-Hans", Fen, "NotoSansCJKsc")]
    [InlineData("zh-Hant", Fen, "NotoSansCJKtc")]
    [InlineData("zh-Hans", FullwidthComma, "NotoSansCJKsc")]
    [InlineData("zh-Hant", FullwidthComma, "NotoSansCJKtc")]
    [InlineData("ko", 0xBD84, "NotoSansCJKkr")]
    [InlineData("ko", Fen, "NotoSansCJKsc")]
    [InlineData("en", Fen, "NotoSansCJKsc")]
    public void A_character_is_drawn_by_the_face_of_the_language_shown(string language, int codepoint, string face)
    {
        Font.Language = language;
        var font = BakedFont.Load(ManifestPath, "Main");

        Assert.Equal(face, font.FaceOf(codepoint));
    }

    [Fact]
    public void The_japanese_simplified_and_traditional_forms_of_a_character_are_different_drawings()
    {
        var font = BakedFont.Load(ManifestPath, "Main");
        var drawings = new[] { "ja", "zh-Hans", "zh-Hant" }.Select(language =>
        {
            // The font is already loaded, so the lookup has to follow a language change without a
            // reload.
            Font.Language = language;
            Assert.True(font.TryGetGlyph(Fen, out var glyph));
            return Pixels(font, glyph);
        }).ToArray();

        Assert.False(drawings[0].SequenceEqual(drawings[1]), "ja and zh-Hans draw 分 alike");
        Assert.False(drawings[0].SequenceEqual(drawings[2]), "ja and zh-Hant draw 分 alike");
        Assert.False(drawings[1].SequenceEqual(drawings[2]), "zh-Hans and zh-Hant draw 分 alike");
    }

    /// <summary>The glyph's distance values, scaled to a common 16 × 16 grid.</summary>
    private static byte[] Pixels(Font font, Glyph glyph)
    {
        var image = PictureDecoder.Decode(font.Pages[glyph.Page]);
        try
        {
            var r = glyph.PageRect;
            var cell = RL.ImageFromImage(image, new Rectangle(r.XMin, r.YMin, r.Width, r.Height));
            // One size for all makes the arrays equally long; otherwise SequenceEqual would call
            // two glyphs different merely for their rectangles.
            RL.ImageResize(ref cell, 16, 16);
            // Index i runs row by row: 17 is column 1, row 1. The red channel alone is compared.
            var pixels = Enumerable.Range(0, 16 * 16).Select(i => RL.GetImageColor(cell, i % 16, i / 16).R).ToArray();
            RL.UnloadImage(cell);
            return pixels;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
