/*
 * Lays glyph images out in rows on square one-byte-per-pixel pages and returns those pages with a
 * map from glyph key to position. Pack moves a single cursor along the current shelf and writes
 * only to the newest page, so space left on earlier shelves and pages stays empty. FaceWriter
 * later looks positions up by the same key.
 */
namespace FontBaker;

/// <summary>Where a glyph sits: page index and top-left pixel.</summary>
internal readonly record struct Placement(int Page, int X, int Y);

/// <summary>A page of one-byte distance values; the last page is only as tall as its glyphs need.</summary>
internal sealed record AtlasPage(int Width, int Height, byte[] Pixels);

internal sealed record PackedAtlas(List<AtlasPage> Pages, Dictionary<int, Placement> Placements);

/// <summary>Shelf packing, tallest glyphs first, onto square pages; a one-pixel gap keeps filtering from bleeding.</summary>
internal static class AtlasPacker
{
    public const int PageSize = 2048;
    private const int Gap = 1;

    public static PackedAtlas Pack(List<Glyph> glyphs, int pageSize)
    {
        var placements = new Dictionary<int, Placement>();
        var pages = new List<byte[]> { new byte[pageSize * pageSize] };
        int x = Gap, y = Gap, shelf = 0;
        foreach (var glyph in glyphs.OrderByDescending(g => g.Height).ThenBy(g => g.Codepoint))
        {
            if (glyph.Width == 0 || glyph.Height == 0)
            {
                // A blank glyph takes no room but still gets an entry, because FaceWriter indexes
                // the map for every glyph.
                placements[glyph.Codepoint] = new Placement(0, 0, 0);
                continue;
            }

            // With 2048-pixel pages a glyph 40 wide fits up to x = 2007, since 2007 + 40 + 1 is
            // exactly 2048.
            if (x + glyph.Width + Gap > pageSize)
            {
                x = Gap;
                y += shelf + Gap;
                shelf = 0;
            }

            // Tested after the wrap above, which may have moved y down.
            if (y + glyph.Height + Gap > pageSize)
            {
                pages.Add(new byte[pageSize * pageSize]);
                x = Gap;
                y = Gap;
                shelf = 0;
            }

            var page = pages[^1];
            for (var row = 0; row < glyph.Height; row++)
            {
                Array.Copy(glyph.Pixels, row * glyph.Width, page, ((y + row) * pageSize) + x, glyph.Width);
            }

            placements[glyph.Codepoint] = new Placement(pages.Count - 1, x, y);
            x += glyph.Width + Gap;
            shelf = Math.Max(shelf, glyph.Height);
        }

        // One shelf of height 30 gives 1 + 30 + 1 = 32 rows.
        var lastHeight = Math.Min(pageSize, y + shelf + Gap);
        var result = pages.Select((p, i) => i < pages.Count - 1
            ? new AtlasPage(pageSize, pageSize, p)
            : new AtlasPage(pageSize, lastHeight, p[..(pageSize * lastHeight)])).ToList();
        return new PackedAtlas(result, placements);
    }
}
