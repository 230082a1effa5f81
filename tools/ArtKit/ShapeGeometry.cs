using System.Text.Json;
using SkiaSharp;

namespace ArtKit;

/// <summary>
/// The outline of a shape element: "rect" [x, y, w, h] with "r" (corner radius), "circle" [cx, cy, r],
/// "ellipse" [cx, cy, rx, ry], "path" (SVG path data), "poly" [x0, y0, x1, y1, ...] (closed), "line" [x0, y0, x1, y1, ...]
/// (open), "dots" [x0, y0, ...] with "r" (a circle at each point), "star" [cx, cy, outer, inner, points], "ngon" [cx, cy, r, sides] and "arc" [cx, cy, r, start°, sweep°].
/// </summary>
internal static class ShapeGeometry
{
    public static readonly string[] Keys = ["rect", "circle", "ellipse", "path", "poly", "line", "star", "ngon", "arc", "dots"];

    public static SKPath? Build(JsonElement element, VarScope vars)
    {
        foreach (var key in Keys)
        {
            if (element.TryGetProperty(key, out var value))
            {
                return Build(key, value, element, vars);
            }
        }

        return null;
    }

    private static SKPath Build(string key, JsonElement value, JsonElement element, VarScope vars)
    {
        if (key == "path")
        {
            return SKPath.ParseSvgPathData(vars.Text(value)) ?? throw new ArtException($"bad path data '{vars.Text(value)}'");
        }

        using var path = new SKPathBuilder();

        var n = vars.Numbers(value);
        switch (key)
        {
            case "rect":
                Need(n, 4, key);
                var radius = element.TryGetProperty("r", out var r) ? vars.Number(r) : 0;
                path.AddRoundRect(SKRect.Create(n[0], n[1], n[2], n[3]), radius, radius);
                break;
            case "circle":
                Need(n, 3, key);
                path.AddCircle(n[0], n[1], n[2]);
                break;
            case "ellipse":
                Need(n, 4, key);
                path.AddOval(new SKRect(n[0] - n[2], n[1] - n[3], n[0] + n[2], n[1] + n[3]));
                break;
            case "poly":
            case "line":
                if (n.Length < 4 || n.Length % 2 != 0)
                {
                    throw new ArtException($"\"{key}\" needs pairs of coordinates");
                }

                path.AddPoly([.. Enumerable.Range(0, n.Length / 2).Select(i => new SKPoint(n[i * 2], n[(i * 2) + 1]))], key == "poly");
                break;
            case "star":
                Need(n, 5, key);
                AddStar(path, n[0], n[1], n[2], n[3], (int)n[4]);
                break;
            case "ngon":
                Need(n, 4, key);
                AddStar(path, n[0], n[1], n[2], n[2], (int)n[3]);
                break;
            case "dots":
                var dot = element.TryGetProperty("r", out var dr) ? vars.Number(dr) : 2;
                for (var i = 0; i + 1 < n.Length; i += 2)
                {
                    path.AddCircle(n[i], n[i + 1], dot);
                }

                break;
            default:
                Need(n, 5, key);
                path.AddArc(new SKRect(n[0] - n[2], n[1] - n[2], n[0] + n[2], n[1] + n[2]), n[3] - 90, n[4]);
                break;
        }

        return path.Detach();
    }

    /// <summary>Points alternate between the outer and the inner radius, the first pointing straight up.</summary>
    private static void AddStar(SKPathBuilder path, float cx, float cy, float outer, float inner, int points)
    {
        var corners = inner == outer ? points : points * 2;
        for (var i = 0; i < corners; i++)
        {
            var radius = inner == outer || i % 2 == 0 ? outer : inner;
            var angle = (-Math.PI / 2) + (i * 2 * Math.PI / corners);
            var point = new SKPoint(cx + (float)(radius * Math.Cos(angle)), cy + (float)(radius * Math.Sin(angle)));
            if (i == 0)
            {
                path.MoveTo(point);
            }
            else
            {
                path.LineTo(point);
            }
        }

        path.Close();
    }

    private static void Need(float[] numbers, int count, string key)
    {
        if (numbers.Length != count)
        {
            throw new ArtException($"\"{key}\" needs {count} numbers, found {numbers.Length}");
        }
    }
}
