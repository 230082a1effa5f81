/*
 * Builds the quads of a sprite each time the mesh is filled, reading the current properties and
 * keeping nothing from the last fill. PopulateMesh picks one path: a flat quad without a sprite,
 * up to nine quads for a bordered sliced sprite, or a single quad otherwise. On the single-quad
 * path the aspect fit shrinks the rectangle first and the fill then cuts the result, so the fill
 * amount is a share of the fitted sprite. Positions are in the rectangle's local space, while
 * texture positions stay in sprite pixels until UvAt converts them.
 */
using System.Numerics;

namespace Engine;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>Only a part of the sprite shows, growing with <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
}

/// <summary>Draws a sprite (or a flat tint when it has none) over its rectangle.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple and filled), holding the pivot's place.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>A sliced image without it draws only its border.</summary>
    public bool FillCenter { get; set; } = true;

    public FillMethod FillMethod { get; set; }

    /// <summary>0 fills from the left (bottom), 1 from the right (top).</summary>
    public int FillOrigin { get; set; }

    /// <summary>
    /// Stored as given and clamped only while drawing: 1.5 reads back as 1.5 but shows the full
    /// sprite.
    /// </summary>
    public float FillAmount { get; set; } = 1;

    public override Texture MainTexture => Sprite?.Texture ?? Texture.White;

    /// <summary>Gives the rectangle the sprite's size in pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } sprite)
        {
            // The anchors must meet in one point for the size delta to be the whole size rather
            // than an addition to a stretched span.
            RectTransform.AnchorMax = RectTransform.AnchorMin;
            RectTransform.SizeDelta = new Vector2(sprite.Width, sprite.Height);
        }
    }

    protected internal override void PopulateMesh(MeshBuilder mesh)
    {
        var rect = RectTransform.Rect;
        if (Sprite is not { } sprite)
        {
            mesh.AddQuad(rect.Min, rect.Max, Vector2.UnitY, Vector2.UnitX, Color);
            return;
        }

        // A sliced image whose sprite has no border falls through and is drawn as one stretched
        // quad, to which PreserveAspect does apply.
        if (Type == ImageType.Sliced && sprite.HasBorder)
        {
            AddSliced(mesh, sprite, rect);
            return;
        }

        if (PreserveAspect)
        {
            rect = FitAspect(rect, sprite);
        }

        var from = Vector2.Zero;
        var to = new Vector2(sprite.Width, sprite.Height);
        if (Type == ImageType.Filled)
        {
            var amount = Math.Clamp(FillAmount, 0, 1);
            if (amount <= 0)
            {
                return;
            }

            (rect, from, to) = Fill(rect, from, to, amount);
        }

        mesh.AddQuad(rect.Min, rect.Max, sprite.UvAt(from.X, from.Y), sprite.UvAt(to.X, to.Y), Color);
    }

    /// <summary>
    /// Cuts the rectangle and the sprite's pixel range by the same share, so the visible part is
    /// cropped, not squeezed. For a width of 200, a 64 pixel sprite and an amount of 0.25, origin 0
    /// keeps the first 50 units and pixels 0 to 16; origin 1 keeps the last 50 units and pixels 48
    /// to 64. Any origin other than 1 acts as 0.
    /// </summary>
    private (Rect Rect, Vector2 From, Vector2 To) Fill(Rect rect, Vector2 from, Vector2 to, float amount)
    {
        var axis = FillMethod == FillMethod.Horizontal ? 0 : 1;
        var fromEnd = FillOrigin == 1;
        var min = rect.Min;
        var max = rect.Max;
        var length = axis == 0 ? rect.Width : rect.Height;
        var span = axis == 0 ? to.X - from.X : to.Y - from.Y;
        if (fromEnd)
        {
            SetAxis(ref min, axis, Axis(max, axis) - (length * amount));
            SetAxis(ref from, axis, Axis(to, axis) - (span * amount));
        }
        else
        {
            SetAxis(ref max, axis, Axis(min, axis) + (length * amount));
            SetAxis(ref to, axis, Axis(from, axis) + (span * amount));
        }

        return (Rect.FromMinMax(min, max), from, to);
    }

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
        {
            v.X = value;
        }
        else
        {
            v.Y = value;
        }
    }

    private Rect FitAspect(Rect rect, Sprite sprite)
    {
        // Keeps the ratios below from dividing by zero; an empty rectangle or sprite is passed on
        // unfitted.
        if (sprite.Width <= 0 || sprite.Height <= 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return rect;
        }

        var spriteRatio = sprite.Width / sprite.Height;
        var rectRatio = rect.Width / rect.Height;
        var pivot = RectTransform.Pivot;
        if (spriteRatio > rectRatio)
        {
            var height = rect.Width / spriteRatio;
            return new Rect(rect.X, rect.Y + ((rect.Height - height) * pivot.Y), rect.Width, height);
        }

        // The rectangle is the wider one here, so the height stays and the spare width is split by
        // the pivot: a square sprite in 200 by 100 becomes 100 wide, moved 50 to the right for a
        // pivot of 0.5.
        var width = rect.Height * spriteRatio;
        return new Rect(rect.X + ((rect.Width - width) * pivot.X), rect.Y, width, rect.Height);
    }

    /// <summary>Nine quads; borders shrink in proportion when the rectangle is smaller than the two borders together.</summary>
    private void AddSliced(MeshBuilder mesh, Sprite sprite, Rect rect)
    {
        var border = sprite.Border;
        // Borders of 30 and 30 in a width of 40 scale by 40/60 to 20 each, so they meet without
        // overlapping. The second test avoids dividing by a zero border sum.
        var scaleX = border.X + border.Z > rect.Width && border.X + border.Z > 0 ? rect.Width / (border.X + border.Z) : 1;
        var scaleY = border.Y + border.W > rect.Height && border.Y + border.W > 0 ? rect.Height / (border.Y + border.W) : 1;
        Span<float> xs = [rect.XMin, rect.XMin + (border.X * scaleX), rect.XMax - (border.Z * scaleX), rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + (border.Y * scaleY), rect.YMax - (border.W * scaleY), rect.YMax];
        // The texture cuts use the unscaled borders, so a shrunken border still shows its whole
        // strip of the sprite.
        Span<float> us = [0, border.X, sprite.Width - border.Z, sprite.Width];
        Span<float> vs = [0, border.Y, sprite.Height - border.W, sprite.Height];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !FillCenter)
                {
                    continue;
                }

                // Skips cells without area, such as the middle column when the borders have shrunk
                // to meet, or a side whose border is 0.
                if (xs[column + 1] <= xs[column] || ys[row + 1] <= ys[row])
                {
                    continue;
                }

                mesh.AddQuad(
                    new Vector2(xs[column], ys[row]),
                    new Vector2(xs[column + 1], ys[row + 1]),
                    sprite.UvAt(us[column], vs[row]),
                    sprite.UvAt(us[column + 1], vs[row + 1]),
                    Color);
            }
        }
    }
}
