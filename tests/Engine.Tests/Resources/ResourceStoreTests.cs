/*
 * Checks how ResourceStore turns a path without extension into an asset, and what it caches, logs
 * and refuses. The constructor writes a small asset tree into a temporary folder and opens the
 * store on it, while a LogCapture records warnings and errors for the tests to inspect. Further
 * tests cover loaders registered per type, templates from the static TemplateRegistry and the
 * search for the asset root. A failed load returns null and leaves its reason in the log.
 */
using Engine.Tests.Logging;
using Engine.Tests.Storage;

namespace Engine.Tests.Resources;

public sealed class ResourceStoreTests : IDisposable
{
    private static readonly byte[] LanguageTable = [0x54, 0x54, 0x04, 0x00, 0x00, 0x00, 0xff, 0xfe];
    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();
    private readonly ResourceStore store;

    public ResourceStoreTests()
    {
        Write("assets/Config.bytes", LanguageTable);
        // The file starts with the UTF-8 byte order mark, which must not show up in the Text
        // expected for it.
        Write("assets/Config/output_json/tbcard.json", [0xEF, 0xBB, 0xBF, .. "[{\"id\":1}]"u8]);
        Write("assets/Config/build_info_temp.txt", "a|b"u8.ToArray());
        // Lies beside the asset root, not in it, so the paths that climb out have a real file they
        // must not reach.
        Write("secret.json", "outside"u8.ToArray());
        store = new ResourceStore(new AssetFolder(folder.Combine("assets")));
    }

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData("Config", "Config", null)]
    [InlineData("Config/output_json/tbcard", "tbcard", "[{\"id\":1}]")]
    [InlineData("Config/build_info_temp", "build_info_temp", "a|b")]
    public void A_path_without_extension_finds_its_file(string path, string name, string? text)
    {
        var asset = store.Load<TextAsset>(path);

        Assert.NotNull(asset);
        Assert.Equal(name, asset.Name);
        if (text is null)
        {
            Assert.Equal(LanguageTable, asset.Bytes.ToArray());
        }
        else
        {
            Assert.Equal(text, asset.Text);
        }

        // A successful load logs nothing, not even a warning.
        Assert.Empty(log.Sink.Lines);
    }

    /// <summary>
    /// Besides a missing file, the cases are a path with its extension, a folder, two ways of
    /// climbing out of the root, an absolute path, a trailing slash and an empty path. All count as
    /// ordinary misses: a warning, not an error.
    /// </summary>
    [Theory]
    [InlineData("Config/output_json/missing")]
    [InlineData("Config/output_json/tbcard.json")]
    [InlineData("Config/output_json")]
    [InlineData("../secret")]
    [InlineData("Config/../../secret")]
    [InlineData("/etc/hostname")]
    [InlineData("Config/")]
    [InlineData("")]
    public void A_missing_or_foreign_path_gives_none_and_a_warning(string path)
    {
        Assert.Null(store.Load<TextAsset>(path));
        Assert.Contains(log.Sink.Lines, l => l.Level == LogLevel.Warning);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Loads_are_cached_by_path_but_misses_are_not()
    {
        var first = store.Load<TextAsset>("Config");
        // With the file gone, the second load can only be answered from the cache.
        File.Delete(folder.Combine("assets/Config.bytes"));
        Assert.Same(first, store.Load<TextAsset>("Config"));

        // This miss must not be remembered, because the file is written next and the same path
        // then has to succeed.
        Assert.Null(store.Load<TextAsset>("Sounds/click"));
        Write("assets/Sounds/click.txt", "later"u8.ToArray());
        Assert.Equal("later", store.Load<TextAsset>("Sounds/click")?.Text);
    }

    [Fact]
    public void Loaders_plug_in_per_type_and_failures_give_none()
    {
        var probes = new ProbeLoader();
        store.RegisterLoader(probes);

        Assert.Equal("UI/Card/CardItem", store.Load<Probe>("UI/Card/CardItem")?.Path);
        Assert.Same(store.Load<Probe>("UI/Card/CardItem"), store.Load<Probe>("UI/Card/CardItem"));
        // Three loads of the same path reached the loader once; the cache answered the others.
        Assert.Equal(["UI/Card/CardItem"], probes.Requests);
        Assert.Empty(log.Errors);

        Assert.Null(store.Load<Probe>("broken"));
        Assert.Null(store.Load<string>("Config"));
        // One error comes from the loader that throws and one from string, a type without a
        // registered loader. Neither exception reaches the caller.
        Assert.Equal(2, log.Errors.Count());
    }

    [Theory]
    [InlineData(true, true, "repo/bin/assets")]
    [InlineData(false, true, "repo/assets")]
    [InlineData(false, false, null)]
    public void The_asset_root_is_beside_the_executable_else_in_the_repository(bool besideExecutable, bool inRepository, string? expected)
    {
        var baseDirectory = folder.Combine("repo", "bin");
        Directory.CreateDirectory(baseDirectory);
        // The solution file marks this folder as the repository root, one level above the base
        // directory.
        File.WriteAllText(folder.Combine("repo", "WildSigil.slnx"), "<Solution />");
        if (besideExecutable)
        {
            Directory.CreateDirectory(folder.Combine("repo", "bin", "assets"));
        }

        if (inRepository)
        {
            Directory.CreateDirectory(folder.Combine("repo", "assets"));
        }

        // With both folders present the one beside the executable wins; with neither the result is
        // null.
        Assert.Equal(expected is null ? null : folder.Combine(expected), AssetFolder.FindRoot(baseDirectory));
    }

    [Fact]
    public void The_default_store_reads_the_repository_assets()
    {
        var located = AssetFolder.Locate();

        Assert.True(File.Exists(Path.Combine(located.Root, "..", "WildSigil.slnx")), located.Root);
        // A missing asset makes the left side null, and ?? true turns that into a failure as well.
        Assert.False(new ResourceStore(located).Load<TextAsset>("Config")?.Bytes.IsEmpty ?? true);
    }

    [Fact]
    public void A_cached_template_that_was_destroyed_is_built_again()
    {
        var builds = 0;
        TemplateRegistry.Register("Tests/Rebuilt", () =>
        {
            builds++;
            return SceneObject.CreateDetached("Rebuilt");
        });
        try
        {
            var first = store.Load<SceneObject>("Tests/Rebuilt")!;
            // The destroyed object is still the one cached under this path, so the next load has
            // to notice that and call the builder again.
            SceneObject.DestroyImmediate(first);

            Assert.NotSame(first, store.Load<SceneObject>("Tests/Rebuilt"));
            Assert.Equal(2, builds);
        }
        finally
        {
            // The registry is static, so the entry is removed even when an assertion fails.
            TemplateRegistry.Unregister("Tests/Rebuilt");
        }
    }

    private void Write(string relativePath, byte[] content)
    {
        var path = folder.Combine(relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, content);
    }

    private sealed record Probe(string Path);

    private sealed class ProbeLoader : IResourceLoader<Probe>
    {
        public List<string> Requests { get; } = [];

        public Probe? Load(string path, AssetFolder assets)
        {
            Requests.Add(path);
            // The request is recorded before the throw, so failed loads are listed too.
            return path == "broken" ? throw new InvalidDataException("bad template") : new Probe(path);
        }
    }
}
