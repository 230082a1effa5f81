/*
 * Each test runs the game's ResourceManager over a small temporary folder served by a private
 * ResourceStore. The constructor writes the files, registers a loader for the Marker type, swaps
 * the store into the static Engine.Resources.Store and then takes the manager; Dispose puts the
 * old store back. CountingLoader counts the reads of each path, which is how a cached answer is
 * told from a second read. The asynchronous tests make progress only when the harness runs frames.
 * Two further tests cover the asset bundle table and use none of the files.
 */
using Engine;
using Game;

namespace WildSigil.Tests.Appframe.Resources;

/// <summary>Loads by path through a cache, over a package whose reads the test counts.</summary>
public sealed class ResourceManagerTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance a folder of its own, so tests cannot meet each other's
    /// files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "wild-sigil-tests", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initializers run from top to bottom, so this is the store that was in place before the
    /// harness below is built.
    /// </summary>
    private readonly ResourceStore previousStore = Engine.Resources.Store;
    private readonly GameHarness game = new(startGame: false);
    private readonly CountingLoader loader = new();
    private readonly ResourceManager resources;

    public ResourceManagerTests()
    {
        // The dot in the folder name matters: a path cut at its last dot without regard to slashes
        // would lose part of the folder.
        Directory.CreateDirectory(Path.Combine(folder, "Config", "v1.2"));
        File.WriteAllText(Path.Combine(folder, "Config", "v1.2", "table.txt"), "dotted folder");
        File.WriteAllText(Path.Combine(folder, "Note.txt"), "note");
        var store = new ResourceStore(new AssetFolder(folder));
        store.RegisterLoader(loader);
        Engine.Resources.Store = store;
        resources = ResourceManager.Instance;
    }

    public void Dispose()
    {
        Engine.Resources.Store = previousStore;
        game.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_same_path_twice_is_one_asset_read_once()
    {
        var first = resources.Load<Marker>("Item");

        Assert.NotNull(first);
        Assert.Same(first, resources.Load<Marker>("Item"));
        Assert.Equal(1, loader.Reads("Item"));
    }

    [Fact]
    public void A_missing_path_gives_none_each_time_and_is_not_cached()
    {
        Assert.Null(resources.Load<Marker>("Missing"));
        Assert.Null(resources.Load<Marker>("Missing"));
        // An empty path also gives null, and the count below shows that both loads of "Missing"
        // reached the loader: a null result is not kept.
        Assert.Null(resources.Load<Marker>(string.Empty));

        Assert.Equal(2, loader.Reads("Missing"));
    }

    [Fact]
    public void A_cached_asset_of_another_type_gives_none()
    {
        // This caches a Marker under "Note". The later request finds that entry, which is no
        // TextAsset, and gets null although Note.txt exists on disk.
        resources.Load<Marker>("Note");

        Assert.Null(resources.Load<TextAsset>("Note"));
    }

    [Fact]
    public void After_a_cached_template_is_destroyed_the_next_load_builds_it_again()
    {
        var builds = 0;
        TemplateRegistry.Register("Tests/Counted", () =>
        {
            builds++;
            return SceneObject.CreateDetached("Counted");
        });
        var first = resources.Load<SceneObject>("Tests/Counted")!;

        // Destroying at once leaves the manager holding a dead object; the next load has to notice
        // that and run the builder again.
        SceneObject.DestroyImmediate(first);
        var second = resources.Load<SceneObject>("Tests/Counted");

        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Equal(2, builds);
    }

    /// <summary>
    /// Only the part after the last slash can lose an extension. "Config/v1.2/table" stays whole,
    /// while "table.2" is cut to "table" and so finds table.txt.
    /// </summary>
    [Theory]
    [InlineData("Note.txt", "note")]
    [InlineData("Config/v1.2/table", "dotted folder")]
    [InlineData("Config/v1.2/table.txt", "dotted folder")]
    [InlineData("Config/v1.2/table.2", "dotted folder")]
    public void Only_a_trailing_extension_is_removed_from_the_path(string path, string text) =>
        Assert.Equal(text, resources.Load<TextAsset>(path)?.Text);

    [Fact]
    public void Without_a_bundle_table_no_path_is_in_a_bundle()
    {
        Assert.False(AssetBundleManager.Instance.TryGetAssetBundleName("UIPrefabs/Panel_Main/Panel_Main", out var name));
        Assert.Null(name);
        Assert.Null(AssetBundleManager.Instance.GetAssetBundle("any"));
    }

    [Fact]
    public void The_bundle_table_is_read_line_by_line_trimmed_with_empty_lines_skipped()
    {
        // Of the six lines, two give entries: the empty line and the tab-only line are skipped,
        // and "broken line" has no bar to split at. Empty input gives null, not an empty list.
        var entries = AssetConfigTools.ParseConfig("  UI/A.prefab | ui_bundle \n\n\t\nSounds/b|audio\nbroken line\n")!;

        Assert.Equal([("UI/A.prefab", "ui_bundle"), ("Sounds/b", "audio")], entries.Select(static e => (e.pathInResources, e.bundleName)));
        Assert.Null(AssetConfigTools.ParseConfig(string.Empty));
    }

    [Fact]
    public void An_asynchronous_load_reports_its_progress_and_asset_on_the_next_frame_and_a_cleared_one_never_finishes()
    {
        var progress = new List<float>();
        Marker? loaded = null;
        resources.LoadAsync<Marker>("Async", m => loaded = m, progress.Add);
        Assert.Null(loaded);
        game.RunFrames(1);
        Assert.NotNull(loaded);
        Assert.Equal([0f, 1f], progress);

        var aborted = false;
        resources.LoadAsync<Marker>("Aborted", _ => aborted = true);
        // Clear comes before any frame has run, so the load is still pending and its callback is
        // dropped.
        resources.Clear();
        game.RunFrames(2);
        Assert.False(aborted);
    }

    [Fact]
    public void A_multiple_load_finishes_every_path_then_calls_once_for_all()
    {
        var finished = new List<string>();
        var all = 0;
        var paths = new Dictionary<string, Action<Marker?>?> { ["One"] = _ => finished.Add("One"), ["Two"] = _ => finished.Add("Two") };

        resources.LoadMultiAsync(paths, () => all++);
        game.RunFrames(3);

        Assert.Equal(["One", "Two"], finished);
        Assert.Equal(1, all);
    }

    /// <summary>A resource type of the test, found at every path except those containing "Missing".</summary>
    private sealed class Marker
    {
    }

    private sealed class CountingLoader : IResourceLoader<Marker>
    {
        private readonly Dictionary<string, int> reads = [];

        public int Reads(string path) => reads.GetValueOrDefault(path);

        public Marker? Load(string path, AssetFolder assets)
        {
            // The count rises before the outcome is known, so reads that find nothing are counted
            // too. An unseen path starts from 0.
            reads[path] = Reads(path) + 1;
            return path.Contains("Missing", StringComparison.Ordinal) ? null : new Marker();
        }
    }
}
