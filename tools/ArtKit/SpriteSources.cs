using System.Text.Json;

namespace ArtKit;

/// <summary>
/// Reads the sprite descriptions of one atlas (data/art/atlases/NAME.json: { "sprites": [ ... ] }). An entry gives
/// "name", "size" [w, h], "draw", optional "vars", "border" [l, b, r, t] (nine-slice, pixels), "pivot" [x, y]
/// and "pageGroup" (a name: the group's sprites share pages of their own);
/// the variables "w" and "h" hold the size; an entry with "foreach" { axis: [values] } stands for one sprite per combination of the axes' values, each value
/// a plain value (the variable named after the axis) or an object of variables.
/// </summary>
public static class SpriteSources
{
    public static IReadOnlyList<SpriteSpec> Read(ArtLibrary library, string atlas)
    {
        var file = Path.Combine(library.ArtFolder, "atlases", atlas + ".json");
        var document = library.Parse(file);
        var specs = new List<SpriteSpec>();
        foreach (var entry in document.RootElement.GetProperty("sprites").EnumerateArray())
        {
            foreach (var vars in Combinations(entry))
            {
                specs.Add(Make(atlas, entry, vars));
            }
        }

        var duplicate = specs.GroupBy(s => s.Name, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        return duplicate is null ? specs : throw new ArtException($"{file}: sprite '{duplicate.Key}' is described twice");
    }

    private static SpriteSpec Make(string atlas, JsonElement entry, VarScope vars)
    {
        var scope = entry.TryGetProperty("vars", out var own) ? vars.With(own) : vars;
        var name = scope.Text(entry.GetProperty("name"));
        try
        {
            var size = scope.Numbers(entry.GetProperty("size"));
            scope = scope.With("w", size[0]).With("h", size[1]);
            var border = entry.TryGetProperty("border", out var b) ? scope.Numbers(b).Select(v => (int)v).ToArray() : null;
            var pivot = entry.TryGetProperty("pivot", out var p) ? scope.Numbers(p) : null;
            if (border is { Length: not 4 })
            {
                throw new ArtException("\"border\" needs four numbers: left, bottom, right, top");
            }

            var pageGroup = entry.TryGetProperty("pageGroup", out var g) ? scope.Text(g) : null;
            return new SpriteSpec(atlas, name, (int)size[0], (int)size[1], entry.GetProperty("draw"), scope, border, pivot, pageGroup);
        }
        catch (Exception e) when (e is ArtException or KeyNotFoundException or InvalidOperationException)
        {
            throw new ArtException($"sprite '{name}' of {atlas}: {e.Message}", e);
        }
    }

    private static IEnumerable<VarScope> Combinations(JsonElement entry)
    {
        IEnumerable<VarScope> scopes = [VarScope.Empty];
        if (!entry.TryGetProperty("foreach", out var axes))
        {
            return scopes;
        }

        foreach (var axis in axes.EnumerateObject())
        {
            var values = axis.Value.EnumerateArray().ToList();
            scopes = scopes.SelectMany(scope => values.Select(value => value.ValueKind == JsonValueKind.Object ? scope.With(value) : scope.With(axis.Name, value))).ToList();
        }

        return scopes;
    }
}
