using ArtKit;

namespace Art.Tests;

public sealed class AtlasPackerTests
{
    private static RgbaImage Solid(int width, int height, byte r)
    {
        var image = new RgbaImage(width, height);
        for (var i = 0; i < image.Pixels.Length; i += 4)
        {
            image.Pixels[i] = r;
            image.Pixels[i + 3] = 255;
        }

        return image;
    }

    [Fact]
    public void Packing_keeps_every_pixel_gives_each_border_and_survives_a_png_round_trip()
    {
        var inputs = new List<PackInput>
        {
            new("tall", Solid(30, 90, 10), null, null),
            new("panel", Solid(60, 60, 20), [10, 12, 14, 16], null),
            new("dot", Solid(5, 5, 30), null, [0.5f, 0.25f]),
        };
        var atlas = AtlasPacker.Pack("Test", inputs);
        var page = RgbaImage.Decode(atlas.Page.EncodePng());
        var index = System.Text.Json.JsonDocument.Parse(atlas.Json).RootElement.GetProperty("sprites").EnumerateArray().ToDictionary(e => e.GetProperty("name").GetString()!);
        foreach (var input in inputs)
        {
            var entry = index[input.Name];
            var (x, y) = (entry.GetProperty("x").GetInt32(), entry.GetProperty("y").GetInt32());
            Assert.Equal(input.Image.Pixels[0], page.Pixels[((y * page.Width) + x) * 4]);
            Assert.Equal(input.Image.Pixels[0], page.Pixels[((((y + input.Image.Height - 1) * page.Width) + x + input.Image.Width - 1) * 4)]);
        }

        Assert.Equal("[10,12,14,16]", index["panel"].GetProperty("border").GetRawText().Replace(" ", "", StringComparison.Ordinal));
        Assert.Equal("[0.5,0.25]", index["dot"].GetProperty("pivot").GetRawText().Replace(" ", "", StringComparison.Ordinal));
    }

    [Fact]
    public void The_same_sprites_always_give_the_same_page_bytes()
    {
        PackInput[] inputs = [new("a", Solid(40, 40, 200), null, null), new("b", Solid(20, 70, 90), null, null)];
        Assert.Equal(AtlasPacker.Pack("Test", inputs).Page.EncodePng(), AtlasPacker.Pack("Test", [.. inputs.Reverse()]).Page.EncodePng());
    }

    [Fact]
    public void Sprites_that_cannot_share_one_4096_page_are_a_fault() =>
        Assert.Throws<ArtException>(() => AtlasPacker.Pack("Huge", [new("a", new RgbaImage(4096, 4096), null, null), new("b", new RgbaImage(8, 8), null, null)]));
}
