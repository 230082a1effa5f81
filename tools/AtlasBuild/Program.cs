using AtlasBuild;

// Packs every folder of images under data/sprites/ into assets/Atlas/<folder>.png and .json.
// "--check" builds in memory and fails when a committed atlas differs from its sources.
var check = args.Contains("--check");
var root = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal)) ?? Directory.GetCurrentDirectory();
var sources = Path.Combine(root, "data", "sprites");
var output = Path.Combine(root, "assets", "Atlas");
if (!Directory.Exists(sources))
{
    Console.WriteLine($"No sprite sources under {sources}.");
    return 0;
}

Directory.CreateDirectory(output);
var stale = 0;
foreach (var folder in Directory.GetDirectories(sources).Order(StringComparer.Ordinal))
{
    var name = Path.GetFileName(folder);
    var atlas = AtlasPacker.Pack(folder);
    var pngPath = Path.Combine(output, name + ".png");
    var jsonPath = Path.Combine(output, name + ".json");
    if (check)
    {
        var current = File.Exists(pngPath) && File.Exists(jsonPath) && File.ReadAllBytes(pngPath).AsSpan().SequenceEqual(atlas.Png) && File.ReadAllText(jsonPath) == atlas.Json;
        if (!current)
        {
            Console.Error.WriteLine($"Atlas '{name}' is not current: run tools/AtlasBuild.");
            stale++;
        }

        continue;
    }

    File.WriteAllBytes(pngPath, atlas.Png);
    File.WriteAllText(jsonPath, atlas.Json);
    Console.WriteLine($"{name}: {atlas.SpriteCount} sprites, {atlas.Width}×{atlas.Height}");
}

return stale == 0 ? 0 : 1;
