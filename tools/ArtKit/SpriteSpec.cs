using System.Text.Json;

namespace ArtKit;

/// <summary>One sprite to draw: its name, its size in pixels (the size it is shown at), what to draw and its atlas settings.</summary>
public sealed record SpriteSpec(string Atlas, string Name, int Width, int Height, JsonElement Draw, VarScope Vars, int[]? Border, float[]? Pivot, string? PageGroup = null);
