/*
 * Paints a 1024 by 1024 RGBA pixel buffer in memory, uploads it as one texture and cuts sprites
 * from it. Create does the work in order: it fills the rectangles, makes the texture from the
 * finished buffer, then builds sprites from the remembered card positions. Every sprite shares
 * that texture.
 */
using Engine;

namespace WindowFrame;

/// <summary>One atlas texture made in memory: thirteen card faces, a felt tile and a button.</summary>
internal sealed class CardAtlas
{
    public static readonly string[] RankNames = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    private const int Size = 1024;
    private const int FaceWidth = 150;
    private const int FaceHeight = 210;

    private CardAtlas(Sprite[] faces, Sprite felt, Sprite button)
    {
        Faces = faces;
        Felt = felt;
        Button = button;
    }

    public Sprite[] Faces { get; }

    public Sprite Felt { get; }

    public Sprite Button { get; }

    public static CardAtlas Create()
    {
        var pixels = new byte[Size * Size * 4];
        var faces = new Sprite[13];
        var rects = new List<(int X, int Y)>();
        for (var i = 0; i < 13; i++)
        {
            // Six cards to a row, with two pixels between neighbours: card 7 lands at x 152, y
            // 212. The third row ends at y 634, clear of the felt and button at y 700.
            var x = (i % 6) * (FaceWidth + 2);
            var y = (i / 6) * (FaceHeight + 2);
            rects.Add((x, y));
            Fill(pixels, x, y, FaceWidth, FaceHeight, 200, 160, 60);
            Fill(pixels, x + 5, y + 5, FaceWidth - 10, FaceHeight - 10, 246, 240, 224);
            var red = i % 2 == 0;
            Fill(pixels, x + 45, y + 75, 60, 60, red ? (byte)200 : (byte)30, red ? (byte)40 : (byte)30, red ? (byte)48 : (byte)36);
        }

        Fill(pixels, 0, 700, 64, 64, 14, 70, 52);
        Fill(pixels, 100, 700, 120, 60, 30, 110, 200);
        var texture = Texture.FromPixels("BenchCards", Size, Size, pixels);
        for (var i = 0; i < 13; i++)
        {
            faces[i] = new Sprite("card" + i, texture, new Rect(rects[i].X, rects[i].Y, FaceWidth, FaceHeight));
        }

        // The felt sprite is inset 8 pixels on each side of its 64-pixel tile, so sampling just
        // past its edge still meets felt colour.
        return new CardAtlas(faces, new Sprite("felt", texture, new Rect(8, 708, 48, 48)), new Sprite("button", texture, new Rect(100, 700, 120, 60)));
    }

    private static void Fill(byte[] pixels, int x, int y, int width, int height, byte r, byte g, byte b)
    {
        for (var row = y; row < y + height; row++)
        {
            for (var column = x; column < x + width; column++)
            {
                // Rows are stored one after another, four bytes a pixel. Only the array's end is
                // checked, so a rectangle wider than the texture would spill into the next row.
                var p = ((row * Size) + column) * 4;
                pixels[p] = r;
                pixels[p + 1] = g;
                pixels[p + 2] = b;
                pixels[p + 3] = 255;
            }
        }
    }
}
