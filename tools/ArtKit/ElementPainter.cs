/*
 * Turns a JSON description of a picture into calls on a Skia canvas, walking a tree of elements
 * recursively. For each element, Draw tests its conditions, sets up transform, clip and an
 * optional layer, and hands over to DrawBody, which either draws a shape or text or recurses
 * through DrawAll and Repeat. Variables travel down as a VarScope argument, and values are read
 * from the JSON through it. The canvas is the shared state, so each Save or SaveLayer is paired
 * with a Restore, which keeps one element's settings away from its siblings.
 */
using System.Text.Json;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace ArtKit;

/// <summary>
/// Draws description elements onto a canvas. Every element may carry "when"/"unless" (drawn only if the value is
/// true/false), "at" [x, y], "rotate" (degrees), "scale" (s or [sx, sy]) applied in that order, and "opacity",
/// "shadow", "glow", "clip" (a shape, in the element's own coordinates) and, for groups, "blend". It is then one of:
/// a shape (see <see cref="ShapeGeometry"/>), "text", "draw" (a list of elements), "use" (a symbol of the library,
/// with "vars" for it) or "repeat" (an element drawn "count" times, each "step" [dx, dy] and "turn" degrees further
/// than the last, with the variable "i" counting from 0).
/// </summary>
internal sealed class ElementPainter(ArtLibrary library)
{
    private readonly PaintFactory paints = new(library.Palette);

    /// <summary>
    /// The list is resolved first, so a variable may stand for the whole of it. Later elements
    /// paint over earlier ones.
    /// </summary>
    public void DrawAll(SKCanvas canvas, JsonElement list, VarScope vars)
    {
        var resolved = vars.Resolve(list);
        if (resolved.ValueKind != JsonValueKind.Array)
        {
            throw new ArtException("\"draw\" must be a list of elements");
        }

        foreach (var element in resolved.EnumerateArray())
        {
            Draw(canvas, element, vars);
        }
    }

    public void Draw(SKCanvas canvas, JsonElement element, VarScope vars)
    {
        // Tested before the canvas is touched, so a skipped element leaves nothing to restore.
        if ((element.TryGetProperty("when", out var when) && !vars.IsTrue(when))
            || (element.TryGetProperty("unless", out var unless) && vars.IsTrue(unless)))
        {
            return;
        }

        canvas.Save();
        try
        {
            Transform(canvas, element, vars);
            if (element.TryGetProperty("clip", out var clip))
            {
                // Built after Transform, so the clip path is measured in the element's own
                // coordinates. It is also set before the layer opens, so a shadow or glow is cut
                // off by it too.
                using var clipPath = ShapeGeometry.Build(vars.Resolve(clip), vars) ?? throw new ArtException("\"clip\" must be a shape");
                canvas.ClipPath(clipPath, SKClipOperation.Intersect, true);
            }

            var layered = OpenLayer(canvas, element, vars);
            DrawBody(canvas, element, vars);
            // The layer sits on top of the Save made above, so it has to be popped first. Popping
            // it is what composites the element with its opacity, shadow and blend.
            if (layered)
            {
                canvas.Restore();
            }
        }
        catch (ArtException e) when (!e.Message.StartsWith("in ", StringComparison.Ordinal))
        {
            throw new ArtException($"in {Describe(element)}: {e.Message}", e);
        }
        finally
        {
            canvas.Restore();
        }
    }

    private void DrawBody(SKCanvas canvas, JsonElement element, VarScope vars)
    {
        // The order of these tests decides what an element is when it carries several keys: "draw"
        // wins over "use", then "repeat", then "text", and whatever is left must be a shape.
        if (element.TryGetProperty("draw", out var list))
        {
            DrawAll(canvas, list, element.TryGetProperty("vars", out var groupVars) ? vars.With(groupVars) : vars);
        }
        else if (element.TryGetProperty("use", out var use))
        {
            var symbol = library.Symbol(vars.Text(use));
            var callVars = element.TryGetProperty("vars", out var v) ? (JsonElement?)v : null;
            if (symbol.ValueKind == JsonValueKind.Array)
            {
                DrawAll(canvas, symbol, vars.With(callVars));
            }
            else
            {
                // A symbol is either a bare list, handled above, or an object with its list under
                // "draw" and optional "vars" of its own, which go to With beside the caller's.
                var defaults = symbol.TryGetProperty("vars", out var d) ? (JsonElement?)d : null;
                DrawAll(canvas, symbol.GetProperty("draw"), vars.With(callVars, defaults));
            }
        }
        else if (element.TryGetProperty("repeat", out var repeated))
        {
            Repeat(canvas, element, repeated, vars);
        }
        else if (element.TryGetProperty("text", out var text))
        {
            DrawText(canvas, element, vars.Text(text), vars);
        }
        else
        {
            DrawShape(canvas, element, vars);
        }
    }

    private void Repeat(SKCanvas canvas, JsonElement element, JsonElement repeated, VarScope vars)
    {
        // The cast drops any fraction, so 2.9 draws two copies, and zero or less draws none.
        var count = (int)vars.Number(element.GetProperty("count"));
        var step = element.TryGetProperty("step", out var s) ? vars.Numbers(s) : [0, 0];
        var turn = element.TryGetProperty("turn", out var t) ? vars.Number(t) : 0;
        for (var i = 0; i < count; i++)
        {
            // Each copy starts again from the same saved state, so offsets and turns are
            // multiplied by i instead of accumulating. The move comes before the turn, so the
            // steps follow the unturned axes: step [10, 0] with turn 30 puts the third copy at x
            // 20, turned 60 degrees.
            canvas.Save();
            canvas.Translate(step[0] * i, step[1] * i);
            canvas.RotateDegrees(turn * i);
            Draw(canvas, repeated, vars.With("i", i));
            canvas.Restore();
        }
    }

    private void DrawShape(SKCanvas canvas, JsonElement element, VarScope vars)
    {
        using var path = ShapeGeometry.Build(element, vars) ?? throw new ArtException("the element is neither a shape, text, group, use nor repeat");
        using var fill = paints.Fill(element, vars);
        using var stroke = paints.Stroke(element, vars);
        if (fill is null && stroke is null)
        {
            throw new ArtException("a shape needs \"fill\" or \"stroke\"");
        }

        // A stroke is centred on the outline, so whichever is drawn second covers the other along
        // the inner half of its width. By default that is the stroke.
        var strokeFirst = element.TryGetProperty("order", out var order) && vars.Text(order) == "stroke-first";
        if (strokeFirst && stroke is not null)
        {
            canvas.DrawPath(path, stroke);
        }

        if (fill is not null)
        {
            canvas.DrawPath(path, fill);
        }

        if (!strokeFirst && stroke is not null)
        {
            canvas.DrawPath(path, stroke);
        }
    }

    private void DrawText(SKCanvas canvas, JsonElement element, string text, VarScope vars)
    {
        var (face, shaper) = library.Font(element.TryGetProperty("font", out var f) ? vars.Text(f) : "sans");
        using var font = new SKFont(face, element.TryGetProperty("size", out var s) ? vars.Number(s) : 32) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var align = (element.TryGetProperty("align", out var a) ? vars.Text(a) : "center") switch
        {
            "left" => SKTextAlign.Left,
            "right" => SKTextAlign.Right,
            _ => SKTextAlign.Center,
        };
        // The y axis points down and text sits on its baseline, so lowering it by half the capital
        // height centres capitals on the origin. With a capital height of 24 the baseline lands at
        // 12 and capitals span -12 to 12.
        var y = element.TryGetProperty("valign", out var va) && vars.Text(va) == "middle" ? font.Metrics.CapHeight / 2 : 0;
        using var fill = paints.Fill(element, vars);
        using var stroke = paints.Stroke(element, vars);
        // For text the stroke goes first regardless of "order", so the fill keeps the letter
        // shapes at full weight and only the outer half of the outline shows.
        if (stroke is not null)
        {
            canvas.DrawShapedText(shaper, text, 0, y, align, font, stroke);
        }

        if (fill is not null)
        {
            canvas.DrawShapedText(shaper, text, 0, y, align, font, fill);
        }
    }

    private static void Transform(SKCanvas canvas, JsonElement element, VarScope vars)
    {
        // Each canvas call acts inside the ones before it, so a point is scaled first, then
        // rotated, then moved. With at [10, 0], rotate 90 and scale 2, the point (1, 0) becomes
        // (2, 0), then (0, 2), then (10, 2).
        if (element.TryGetProperty("at", out var at))
        {
            var p = vars.Numbers(at);
            canvas.Translate(p[0], p[1]);
        }

        if (element.TryGetProperty("rotate", out var rotate))
        {
            canvas.RotateDegrees(vars.Number(rotate));
        }

        if (element.TryGetProperty("scale", out var scale))
        {
            var s = vars.Numbers(scale);
            canvas.Scale(s[0], s.Length > 1 ? s[1] : s[0]);
        }
    }

    /// <summary>Opacity, soft shadows and group blends draw the element into a layer first.</summary>
    private bool OpenLayer(SKCanvas canvas, JsonElement element, VarScope vars)
    {
        var opacity = element.TryGetProperty("opacity", out var o) ? vars.Number(o) : 1;
        var filter = paints.Shadow(element, vars);
        // Shapes and text get "blend" on their own paints in PaintFactory, so the layer takes it
        // only for other elements. Otherwise it would be applied twice.
        var isShape = ShapeGeometry.Keys.Any(k => element.TryGetProperty(k, out _)) || element.TryGetProperty("text", out _);
        var blend = !isShape && element.TryGetProperty("blend", out var b) ? PaintFactory.Blend(vars.Text(b)) : SKBlendMode.SrcOver;
        // A plain element skips the layer. The result tells Draw whether there is an extra Restore
        // to make.
        if (opacity >= 1 && filter is null && blend == SKBlendMode.SrcOver)
        {
            return false;
        }

        // The layer's alpha scales the finished element as a whole, so overlapping parts don't
        // show through each other. An opacity of 0.5 gives alpha 128.
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)Math.Round(Math.Clamp(opacity, 0, 1) * 255)), ImageFilter = filter, BlendMode = blend };
        canvas.SaveLayer(paint);
        // The canvas holds its own native reference once the layer is open, so the filter can be
        // released here.
        filter?.Dispose();
        return true;
    }

    private static string Describe(JsonElement element)
    {
        foreach (var key in new[] { "use", "text", "repeat", "draw" }.Concat(ShapeGeometry.Keys))
        {
            if (element.TryGetProperty(key, out var value))
            {
                // The value is shown as written, before variables are resolved. One that isn't a
                // string is represented by its key, so a circle reads "circle" circle.
                var shown = value.ValueKind == JsonValueKind.String ? value.GetString()! : key;
                return $"\"{key}\" {(shown.Length > 40 ? shown[..40] + "…" : shown)}";
            }
        }

        return "an element";
    }
}
