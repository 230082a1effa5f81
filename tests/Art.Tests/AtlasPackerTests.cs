/*
 * Packs small flat-coloured images built in memory and checks the pages and the JSON index that
 * AtlasPacker returns. Solid gives each image its own red level, so a sprite can be recognised on
 * a page by reading one byte at the position the index states. Expected page sizes are written in
 * terms of AtlasPacker.Padding, which is counted to the right of and below each sprite but not
 * before the first.
 */
using ArtKit;

namespace Art.Tests;

public sealed class AtlasPackerTests
{
    /// <summary>
    /// Sets only red and alpha in each four-byte pixel, so green and blue stay zero and r alone
    /// tells one sprite from another.
    /// </summary>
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
        // The panel's four border widths all differ, so a swapped order would show up in the index
        // check below.
        var inputs = new List<PackInput>
        {
            new("tall", Solid(30, 90, 10), null, null),
            new("panel", Solid(60, 60, 20), [10, 12, 14, 16], null),
            new("dot", Solid(5, 5, 30), null, [0.5f, 0.25f]),
        };
        var atlas = AtlasPacker.Pack("Test", inputs);
        // Assert.Single also returns the page; encoding and decoding it makes the pixel checks
        // below cover the PNG codec as well as the packing.
        var page = RgbaImage.Decode(Assert.Single(atlas.Pages).EncodePng());
        var index = System.Text.Json.JsonDocument.Parse(atlas.Json).RootElement.GetProperty("sprites").EnumerateArray().ToDictionary(e => e.GetProperty("name").GetString()!);
        foreach (var input in inputs)
        {
            var entry = index[input.Name];
            var (x, y) = (entry.GetProperty("x").GetInt32(), entry.GetProperty("y").GetInt32());
            // A pixel starts at (y * page width + x) * 4. The top-left and bottom-right corners
            // are compared by red, which catches a shifted or cropped sprite.
            Assert.Equal(input.Image.Pixels[0], page.Pixels[((y * page.Width) + x) * 4]);
            Assert.Equal(input.Image.Pixels[0], page.Pixels[((((y + input.Image.Height - 1) * page.Width) + x + input.Image.Width - 1) * 4)]);
        }

        // GetRawText returns the number list as it is spaced in the index, so spaces are removed
        // before comparing.
        Assert.Equal("[10,12,14,16]", index["panel"].GetProperty("border").GetRawText().Replace(" ", "", StringComparison.Ordinal));
        Assert.Equal("[0.5,0.25]", index["dot"].GetProperty("pivot").GetRawText().Replace(" ", "", StringComparison.Ordinal));
    }

    [Fact]
    public void The_same_sprites_always_give_the_same_page_bytes()
    {
        PackInput[] inputs = [new("a", Solid(40, 40, 200), null, null), new("b", Solid(20, 70, 90), null, null)];
        // The second call gets the sprites in reverse, so the packer's placement must not depend
        // on input order.
        Assert.Equal(AtlasPacker.Pack("Test", inputs).Pages[0].EncodePng(), AtlasPacker.Pack("Test", [.. inputs.Reverse()]).Pages[0].EncodePng());
    }

    [Fact]
    public void A_page_is_cut_to_the_sprites_it_holds()
    {
        var page = Assert.Single(AtlasPacker.Pack("Test", [new("a", Solid(300, 100, 1), null, null), new("b", Solid(200, 40, 2), null, null)]).Pages);
        // The sprites stand side by side, so widths add up with a padding each, while the height
        // comes from the taller one alone: 100, not 140.
        Assert.Equal((300 + AtlasPacker.Padding + 200 + AtlasPacker.Padding, 100 + AtlasPacker.Padding), (page.Width, page.Height));
    }

    [Fact]
    public void Sprites_that_cannot_share_one_page_fill_pages_one_after_another()
    {
        var atlas = AtlasPacker.Pack("Bg", [new("p", Solid(1080, 1920, 10), null, null), new("q", Solid(1080, 1920, 20), null, null), new("r", Solid(40, 30, 30), null, null)]);
        Assert.Equal(2, atlas.Pages.Count);
        var root = System.Text.Json.JsonDocument.Parse(atlas.Json).RootElement;
        Assert.Equal(2, root.GetProperty("pages").GetInt32());
        var index = root.GetProperty("sprites").EnumerateArray().ToDictionary(e => e.GetProperty("name").GetString()!);
        // The first page is index 0 and is left out of the entry; a reader has to take a missing
        // "page" as 0.
        Assert.False(index["p"].TryGetProperty("page", out _));
        Assert.Equal(1, index["q"].GetProperty("page").GetInt32());
        Assert.Equal(1, index["r"].GetProperty("page").GetInt32()); // beside the second, where room is left
        Assert.Equal(1080 + AtlasPacker.Padding, index["r"].GetProperty("x").GetInt32());
        Assert.Equal((1080 + AtlasPacker.Padding + 40 + AtlasPacker.Padding, 1920 + AtlasPacker.Padding), (atlas.Pages[1].Width, atlas.Pages[1].Height));
        Assert.Equal(20, atlas.Pages[1].Pixels[0]);
        // The first page keeps the size of "p" alone, so the small sprite did not widen it.
        Assert.Equal((1080 + AtlasPacker.Padding, 1920 + AtlasPacker.Padding), (atlas.Pages[0].Width, atlas.Pages[0].Height));
        // Page numbers count from zero and the first page has no suffix, so index 2 gives "_2".
        Assert.Equal(("Bg.png", "Bg_2.png"), (PackedAtlas.PageFileName("Bg", 0), PackedAtlas.PageFileName("Bg", 2)));
    }

    [Fact]
    public void A_page_group_fills_pages_of_its_own_after_the_ungrouped_sprites()
    {
        // The fifth argument is the page group. The grouped sprite is both listed first and
        // largest, yet must land on page 1, which shows that the group decides and not order or
        // size.
        var atlas = AtlasPacker.Pack("Test", [new("big", Solid(40, 40, 1), null, null, "enlarged"), new("a", Solid(30, 30, 2), null, null), new("b", Solid(20, 20, 3), null, null)]);
        Assert.Equal(2, atlas.Pages.Count);
        var index = System.Text.Json.JsonDocument.Parse(atlas.Json).RootElement.GetProperty("sprites").EnumerateArray().ToDictionary(e => e.GetProperty("name").GetString()!);
        Assert.False(index["a"].TryGetProperty("page", out _));
        Assert.False(index["b"].TryGetProperty("page", out _));
        Assert.Equal(1, index["big"].GetProperty("page").GetInt32());
        Assert.Equal((0, 0), (index["big"].GetProperty("x").GetInt32(), index["big"].GetProperty("y").GetInt32()));
        Assert.Equal((40 + AtlasPacker.Padding, 40 + AtlasPacker.Padding), (atlas.Pages[1].Width, atlas.Pages[1].Height));
        Assert.Equal(1, atlas.Pages[1].Pixels[0]);
    }

    /// <summary>
    /// One pixel over the limit in width is enough to fail; the height of 8 keeps the image small.
    /// </summary>
    [Fact]
    public void A_sprite_larger_than_a_page_is_a_fault() =>
        Assert.Throws<ArtException>(() => AtlasPacker.Pack("Huge", [new("a", new RgbaImage(AtlasPacker.MaxSize + 1, 8), null, null)]));
}
