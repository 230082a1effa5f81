/*
 * Builds the Skia paints and shadow filters that an element's JSON asks for, resolving values
 * through the VarScope and colours through the palette. Fill and Stroke both go through Make,
 * which picks a flat colour or a gradient shader and sets the blend mode, and Stroke then adds its
 * line settings. Shadow stands apart, returning an image filter meant for a layer. Paints and
 * filters are new on each call and belong to the caller, who disposes them; null means the element
 * didn't ask for one.
 */
using System.Text.Json;
using SkiaSharp;

namespace ArtKit;

/// <summary>
/// Paints of a shape: "fill" and "stroke" take a colour or a gradient
/// ({ "linear": [x0, y0, x1, y1] | "radial": [cx, cy, r] | "sweep": [cx, cy], "stops": [colour, ...] or [[t, colour], ...] });
/// "width", "cap", "join" and "dash" shape the stroke; "shadow" and "glow" cast a soft copy under the shape;
/// "blend" picks how it mixes with what is below.
/// </summary>
internal sealed class PaintFactory(Palette palette)
{
    public SKPaint? Fill(JsonElement element, VarScope vars) =>
        element.TryGetProperty("fill", out var fill) ? Make(fill, element, vars, SKPaintStyle.Fill) : null;

    public SKPaint? Stroke(JsonElement element, VarScope vars)
    {
        if (!element.TryGetProperty("stroke", out var stroke))
        {
            return null;
        }

        var paint = Make(stroke, element, vars, SKPaintStyle.Stroke);
        paint.StrokeWidth = element.TryGetProperty("width", out var width) ? vars.Number(width) : 2;
        // A missing "cap" gives round ends, while an unrecognised name gives butt ends. For "join"
        // both cases end up round.
        paint.StrokeCap = element.TryGetProperty("cap", out var cap) ? vars.Text(cap) switch
        {
            "round" => SKStrokeCap.Round,
            "square" => SKStrokeCap.Square,
            _ => SKStrokeCap.Butt,
        } : SKStrokeCap.Round;
        paint.StrokeJoin = element.TryGetProperty("join", out var join) ? vars.Text(join) switch
        {
            "miter" => SKStrokeJoin.Miter,
            "bevel" => SKStrokeJoin.Bevel,
            _ => SKStrokeJoin.Round,
        } : SKStrokeJoin.Round;
        if (element.TryGetProperty("dash", out var dash))
        {
            // The numbers alternate between dash and gap lengths in the element's units, and the
            // phase of 0 starts the pattern with a full dash.
            paint.PathEffect = SKPathEffect.CreateDash(vars.Numbers(dash), 0);
        }

        return paint;
    }

    public SKColor Colour(JsonElement element, VarScope vars) => palette.Resolve(vars.Text(element));

    /// <summary>
    /// Serves both the paints made here and the group layers of ElementPainter. An unknown name
    /// throws rather than falling back to normal.
    /// </summary>
    public static SKBlendMode Blend(string name) => name switch
    {
        "multiply" => SKBlendMode.Multiply,
        "screen" => SKBlendMode.Screen,
        "overlay" => SKBlendMode.Overlay,
        "plus" => SKBlendMode.Plus,
        "atop" => SKBlendMode.SrcATop,
        "in" => SKBlendMode.SrcIn,
        "erase" => SKBlendMode.DstOut,
        "soft" => SKBlendMode.SoftLight,
        "normal" => SKBlendMode.SrcOver,
        _ => throw new ArtException($"unknown blend '{name}'"),
    };

    /// <summary>A soft copy under the drawing: "shadow" { dx, dy, blur, colour } or "glow" { blur, colour }.</summary>
    public SKImageFilter? Shadow(JsonElement element, VarScope vars)
    {
        // When an element has both keys, "shadow" is used and "glow" is ignored. The one blur
        // value serves both axes, so the softness is even.
        if (element.TryGetProperty("shadow", out var shadow))
        {
            var s = vars.Resolve(shadow);
            return SKImageFilter.CreateDropShadow(
                Get(s, "dx", vars, 0), Get(s, "dy", vars, 4), Get(s, "blur", vars, 4), Get(s, "blur", vars, 4),
                s.TryGetProperty("colour", out var c) ? Colour(c, vars) : new SKColor(0, 0, 0, 110));
        }

        if (element.TryGetProperty("glow", out var glow))
        {
            var g = vars.Resolve(glow);
            var blur = Get(g, "blur", vars, 6);
            // A glow is a drop shadow with no offset, so it spreads equally on every side. The
            // filter draws the element itself on top of it.
            return SKImageFilter.CreateDropShadow(0, 0, blur, blur, g.TryGetProperty("colour", out var c) ? Colour(c, vars) : SKColors.White);
        }

        return null;
    }

    private SKPaint Make(JsonElement source, JsonElement element, VarScope vars, SKPaintStyle style)
    {
        var paint = new SKPaint { IsAntialias = true, Style = style };
        // Resolving comes first because a variable may hold a whole gradient object. The kind of
        // the resolved value then decides between shader and colour.
        var value = vars.Resolve(source);
        if (value.ValueKind == JsonValueKind.Object)
        {
            paint.Shader = Gradient(value, vars);
        }
        else
        {
            paint.Color = Colour(value, vars);
        }

        if (element.TryGetProperty("blend", out var blend))
        {
            paint.BlendMode = Blend(vars.Text(blend));
        }

        return paint;
    }

    private SKShader Gradient(JsonElement gradient, VarScope vars)
    {
        var stops = vars.Resolve(gradient.GetProperty("stops")).EnumerateArray().ToList();
        var colours = new SKColor[stops.Count];
        var positions = new float[stops.Count];
        for (var i = 0; i < stops.Count; i++)
        {
            // Each stop is judged separately, so bare colours and [t, colour] pairs can be mixed
            // in one list. A bare colour takes its position from its index in the whole list.
            var stop = vars.Resolve(stops[i]);
            if (stop.ValueKind == JsonValueKind.Array)
            {
                positions[i] = vars.Number(stop[0]);
                colours[i] = Colour(stop[1], vars);
            }
            else
            {
                // Three bare colours land at 0, 0.5 and 1. The cast prevents integer division, and
                // the check for a single stop avoids dividing zero by zero, which would give NaN.
                positions[i] = stops.Count == 1 ? 0 : i / (float)(stops.Count - 1);
                colours[i] = Colour(stop, vars);
            }
        }

        // The first of "linear", "radial" and "sweep" that is present decides the geometry. Clamp
        // extends the end colours beyond the first and last stop.
        if (gradient.TryGetProperty("linear", out var linear))
        {
            var p = vars.Numbers(linear);
            return SKShader.CreateLinearGradient(new SKPoint(p[0], p[1]), new SKPoint(p[2], p[3]), colours, positions, SKShaderTileMode.Clamp);
        }

        if (gradient.TryGetProperty("radial", out var radial))
        {
            var p = vars.Numbers(radial);
            return SKShader.CreateRadialGradient(new SKPoint(p[0], p[1]), p[2], colours, positions, SKShaderTileMode.Clamp);
        }

        if (gradient.TryGetProperty("sweep", out var sweep))
        {
            var p = vars.Numbers(sweep);
            return SKShader.CreateSweepGradient(new SKPoint(p[0], p[1]), colours, positions);
        }

        throw new ArtException("a gradient needs \"linear\", \"radial\" or \"sweep\"");
    }

    private static float Get(JsonElement obj, string key, VarScope vars, float fallback) =>
        obj.TryGetProperty(key, out var v) ? vars.Number(v) : fallback;
}
