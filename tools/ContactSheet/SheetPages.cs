using Engine;

namespace ContactSheet;

/// <summary>
/// Splits an atlas's sprites into pages of the 1080 × 1920 canvas, each sprite at the size the game shows it (its
/// pixel size), laid in rows from the top below the title band.
/// </summary>
internal static class SheetPages
{
    public const float Width = 1080;
    public const float Height = 1920;
    public const float Top = 110;
    public const float Gap = 14;

    public static List<List<(Sprite Sprite, float X, float Y)>> Lay(IEnumerable<Sprite> sprites)
    {
        var pages = new List<List<(Sprite, float, float)>> { new() };
        float x = Gap, y = Top, row = 0;
        foreach (var sprite in sprites.OrderBy(s => s.Name, StringComparer.Ordinal))
        {
            var (w, h) = (Math.Min(sprite.Width, Width), Math.Min(sprite.Height, Height));
            if (x + w > Width - Gap && x > Gap)
            {
                x = Gap;
                y += row + Gap;
                row = 0;
            }

            if (y + h > Height && pages[^1].Count > 0)
            {
                pages.Add([]);
                (x, y, row) = (Gap, Top, 0);
            }

            // A full-screen sprite fills its page from the top-left corner, under the title.
            pages[^1].Add((sprite, w >= Width ? 0 : x, h >= Height ? 0 : y));
            x += w + Gap;
            row = Math.Max(row, h);
        }

        return pages;
    }
}
