using ArtKit;
using AtlasBuild;

// Draws all of the game's art from data/art: the atlases into assets/Atlas/<name>.png (further pages <name>_1.png,
// ...) and .json, the boot picture
// into assets/Boot/Loading.png.
//   --check             render in memory and fail when a committed output differs from its sources
//   --atlas NAME        only that atlas (repeatable); the boot picture is "Boot"
//   --preview FOLDER    also write each atlas over the table colour, for looking at
var check = args.Contains("--check");
var root = Directory.GetCurrentDirectory();
var only = new List<string>();
string? preview = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--atlas" when i + 1 < args.Length:
            only.Add(args[++i]);
            break;
        case "--preview" when i + 1 < args.Length:
            preview = args[++i];
            break;
        case "--root" when i + 1 < args.Length:
            root = args[++i];
            break;
    }
}

using var build = new ArtBuild(root);
var stale = 0;
try
{
    foreach (var name in only.Count == 0 ? ArtBuild.AtlasNames : only.Where(n => n != "Boot"))
    {
        var started = DateTime.UtcNow;
        var atlas = build.BuildAtlas(name);
        var pages = atlas.Pages.Select(page => page.EncodePng()).ToList();
        var outputs = new ArtOutputs(build.AtlasFolder, name);
        if (!ArtBuild.AtlasNames.Contains(name))
        {
            // A sketch file of data/art/atlases: only its preview is written.
        }
        else if (check)
        {
            stale += outputs.Matches(pages, atlas.Json) ? 0 : Report(name);
        }
        else
        {
            outputs.Write(pages, atlas.Json);
        }

        if (preview is not null)
        {
            for (var page = 0; page < atlas.Pages.Count; page++)
            {
                Preview.Write(atlas.Pages[page], Path.Combine(preview, PackedAtlas.PageFileName(name, page)));
            }
        }

        Console.WriteLine($"{name}: {atlas.SpriteCount} sprites, {string.Join(" + ", atlas.Pages.Select(p => $"{p.Width}×{p.Height}"))}, {(DateTime.UtcNow - started).TotalSeconds:0.0} s");
    }

    if (only.Count == 0 || only.Contains("Boot"))
    {
        var boot = build.BuildBootPicture().EncodePng();
        if (check)
        {
            stale += File.Exists(build.BootPicturePath) && File.ReadAllBytes(build.BootPicturePath).AsSpan().SequenceEqual(boot) ? 0 : Report("Boot");
        }
        else
        {
            Directory.CreateDirectory(Path.GetDirectoryName(build.BootPicturePath)!);
            File.WriteAllBytes(build.BootPicturePath, boot);
        }

        Console.WriteLine("Boot: assets/Boot/Loading.png");
    }
}
catch (ArtException e)
{
    Console.Error.WriteLine("Art sources are faulty: " + e.Message);
    return 2;
}

return stale == 0 ? 0 : 1;

static int Report(string name)
{
    Console.Error.WriteLine($"'{name}' is not current: run dotnet run --project tools/AtlasBuild");
    return 1;
}
