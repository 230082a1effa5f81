/*
 * Checks the geometry of each atlas in ArtBuild.AtlasNames, using the index and page sizes that
 * CommittedAtlas.Load reads, without decoding pixels. One theory bounds pages and sprites, the
 * other compares sprites with each other.
 */
using ArtKit;

namespace Art.Tests;

/// <summary>The committed pages: within the size every graphics device takes, sprites inside their page and apart.</summary>
public sealed class AtlasPageTests
{
    public static TheoryData<string> Atlases() => [.. ArtBuild.AtlasNames];

    [Theory]
    [MemberData(nameof(Atlases))]
    public void Each_page_stays_within_4096_square_and_its_sprites_within_the_page(string name)
    {
        var atlas = CommittedAtlas.Load(name);
        Assert.All(atlas.Pages, page =>
        {
            Assert.InRange(page.Width, 1, 4096);
            Assert.InRange(page.Height, 1, 4096);
        });
        Assert.All(atlas.Sprites, pair =>
        {
            var s = pair.Value;
            Assert.InRange(s.Page, 0, atlas.Pages.Count - 1);
            var (width, height) = atlas.Pages[s.Page];
            // Right and bottom edges are exclusive, so a sprite may end exactly at the page's
            // width or height.
            Assert.True(s.X >= 0 && s.Y >= 0 && s.X + s.Width <= width && s.Y + s.Height <= height, pair.Key + " lies outside its page");
        });
    }

    [Theory]
    [MemberData(nameof(Atlases))]
    public void Sprites_do_not_overlap_and_slice_borders_fit_their_sprite(string name)
    {
        var sprites = CommittedAtlas.Load(name).Sprites.ToList();
        for (var i = 0; i < sprites.Count; i++)
        {
            var a = sprites[i].Value;
            if (a.Border is { } b)
            {
                // Entries 0 and 2 share the width, 1 and 3 the height: [10, 12, 14, 16] needs at
                // least 24 by 28 pixels.
                Assert.True(b.All(v => v >= 0) && b[0] + b[2] <= a.Width && b[1] + b[3] <= a.Height, sprites[i].Key + " has a border larger than itself");
            }

            // Starting after i tests each pair once and never a sprite against itself.
            for (var j = i + 1; j < sprites.Count; j++)
            {
                var c = sprites[j].Value;
                // Touching edges count as apart: x 0 with width 10 does not overlap a sprite at x
                // 10.
                var apart = a.Page != c.Page || a.X + a.Width <= c.X || c.X + c.Width <= a.X || a.Y + a.Height <= c.Y || c.Y + c.Height <= a.Y;
                Assert.True(apart, $"{sprites[i].Key} overlaps {sprites[j].Key}");
            }
        }
    }
}
