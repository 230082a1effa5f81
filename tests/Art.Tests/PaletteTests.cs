/*
 * Resolves colour text against a small palette: names, hex with six or eight digits, and an "@"
 * alpha suffix, with an ArtException for text that fits none of them.
 */
using ArtKit;
using SkiaSharp;

namespace Art.Tests;

public sealed class PaletteTests
{
    private static readonly Palette Colours = new(new Dictionary<string, string> { ["gold"] = "#E8C15A", ["veil"] = "#00000080" });

    [Theory]
    [InlineData("gold", 0xE8, 0xC1, 0x5A, 255)]
    [InlineData("gold@0.5", 0xE8, 0xC1, 0x5A, 128)]
    [InlineData("veil@0.5", 0, 0, 0, 64)]
    [InlineData("#102030", 0x10, 0x20, 0x30, 255)]
    [InlineData("#10203040", 0x10, 0x20, 0x30, 0x40)]
    public void Colours_resolve_by_name_or_hex_with_an_optional_alpha(string text, int r, int g, int b, int a) =>
        Assert.Equal(new SKColor((byte)r, (byte)g, (byte)b, (byte)a), Colours.Resolve(text));

    [Theory]
    [InlineData("golden")]
    [InlineData("#12345")]
    [InlineData("#GGGGGG")]
    public void An_unknown_colour_is_a_fault_that_names_it(string text) =>
        Assert.Contains(text, Assert.Throws<ArtException>(() => Colours.Resolve(text)).Message, StringComparison.Ordinal);
}
