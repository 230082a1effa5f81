namespace ArtKit;

/// <summary>
/// All of the game's art from its sources: the seven atlases under assets/Atlas and the boot picture under
/// assets/Boot, drawn from the descriptions in data/art.
/// </summary>
public sealed class ArtBuild : IDisposable
{
    public static readonly IReadOnlyList<string> AtlasNames = ["Card", "Buff", "Wildsigil", "ExpendCard", "Common", "GameUI", "Bg"];

    private readonly SpriteRenderer renderer;

    public ArtBuild(string repoRoot)
    {
        RepoRoot = repoRoot;
        Library = new ArtLibrary(Path.Combine(repoRoot, "data", "art"), repoRoot);
        renderer = new SpriteRenderer(Library);
    }

    public string RepoRoot { get; }

    public ArtLibrary Library { get; }

    public string AtlasFolder => Path.Combine(RepoRoot, "assets", "Atlas");

    public string BootPicturePath => Path.Combine(RepoRoot, "assets", "Boot", "Loading.png");

    public IReadOnlyList<SpriteSpec> Sprites(string atlas) => SpriteSources.Read(Library, atlas);

    public RgbaImage Render(SpriteSpec spec)
    {
        using var bitmap = renderer.Render(spec);
        return RgbaImage.From(bitmap);
    }

    public PackedAtlas BuildAtlas(string atlas) =>
        AtlasPacker.Pack(atlas, [.. Sprites(atlas).Select(spec => new PackInput(spec.Name, Render(spec), spec.Border, spec.Pivot, spec.PageGroup))]);

    /// <summary>The boot picture: the one sprite described in data/art/boot.json.</summary>
    public RgbaImage BuildBootPicture()
    {
        var boot = SpriteSources.Read(Library, "../boot");
        return boot.Count == 1 ? Render(boot[0]) : throw new ArtException("boot.json must describe exactly one picture");
    }

    public void Dispose() => Library.Dispose();
}
