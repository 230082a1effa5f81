using ArtKit;

namespace Art.Tests;

/// <summary>The committed pages: within the size every graphics device takes, sprites inside the page and apart.</summary>
public sealed class AtlasPageTests
{
    public static TheoryData<string> Atlases() => [.. ArtBuild.AtlasNames];

    [Theory]
    [MemberData(nameof(Atlases))]
    public void Each_page_stays_within_4096_square_and_its_sprites_within_the_page(string name)
    {
        var atlas = CommittedAtlas.Load(name);
        Assert.InRange(atlas.PageWidth, 1, 4096);
        Assert.InRange(atlas.PageHeight, 1, 4096);
        Assert.All(atlas.Sprites, pair =>
        {
            var s = pair.Value;
            Assert.True(s.X >= 0 && s.Y >= 0 && s.X + s.Width <= atlas.PageWidth && s.Y + s.Height <= atlas.PageHeight, pair.Key + " lies outside the page");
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
                Assert.True(b.All(v => v >= 0) && b[0] + b[2] <= a.Width && b[1] + b[3] <= a.Height, sprites[i].Key + " has a border larger than itself");
            }

            for (var j = i + 1; j < sprites.Count; j++)
            {
                var c = sprites[j].Value;
                var apart = a.X + a.Width <= c.X || c.X + c.Width <= a.X || a.Y + a.Height <= c.Y || c.Y + c.Height <= a.Y;
                Assert.True(apart, $"{sprites[i].Key} overlaps {sprites[j].Key}");
            }
        }
    }
}
