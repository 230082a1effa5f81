/*
 * Checks that templates are built lazily from registered functions, cached, and cloned into the
 * scene. Register stores a builder, Load runs it on first use, and Instantiate clones the result.
 * The registry and the Lifecycle call list are static and outlive a host, so tests clear the list
 * first and unregister their names at the end.
 */
namespace Engine.Tests.Assets;

public sealed class TemplateRegistryTests
{
    private sealed class Lifecycle : Component
    {
        public static readonly List<string> Calls = [];

        public string Tag = string.Empty;

        protected override void Awake() => Calls.Add(Tag + ":Awake");

        protected override void OnEnable() => Calls.Add(Tag + ":OnEnable");

        protected override void Start() => Calls.Add(Tag + ":Start");
    }

    [Fact]
    public void A_template_is_built_once_and_its_clones_get_the_name_and_the_callbacks()
    {
        using var host = new HeadlessHost();
        Lifecycle.Calls.Clear();
        var builds = 0;
        TemplateRegistry.Register("UI/Card/TestItem", () =>
        {
            builds++;
            var root = SceneObject.CreateDetached("TestItem");
            // Tag can be set after AddComponent because a detached tree runs no callbacks yet; the
            // clones carry the value over, as the "root:" prefixes below show.
            new SceneObject("Root", root.Transform).AddComponent<Lifecycle>().Tag = "root";
            return root;
        });

        var template = TemplateRegistry.Load("UI/Card/TestItem");
        Assert.Same(template, TemplateRegistry.Load("UI/Card/TestItem"));
        // Building and loading the template alone must not wake its components.
        Assert.Empty(Lifecycle.Calls);

        var first = TemplateRegistry.Instantiate("UI/Card/TestItem")!;
        var second = TemplateRegistry.Instantiate("UI/Card/TestItem", first.Transform)!;
        host.Step();

        Assert.Equal(1, builds);
        Assert.Equal("TestItem(Clone)", first.Name);
        Assert.Equal("TestItem(Clone)", second.Name);
        Assert.NotNull(first.Transform.Find("Root"));
        // Each clone gets Awake and OnEnable as a pair, and both Starts follow only after that.
        Assert.Equal(["root:Awake", "root:OnEnable", "root:Awake", "root:OnEnable", "root:Start", "root:Start"], Lifecycle.Calls);
        Assert.Null(TemplateRegistry.Instantiate("UI/Card/Missing"));
        TemplateRegistry.Unregister("UI/Card/TestItem");
        Assert.Null(TemplateRegistry.Load("UI/Card/TestItem"));
    }

    [Fact]
    public void A_builder_that_fails_or_builds_in_the_scene_yields_no_template()
    {
        using var host = new HeadlessHost();
        var log = new RecordingLogSink();
        Log.Sink = log;
        TemplateRegistry.Register("UI/Broken", () => throw new InvalidOperationException("boom"));
        // This builder makes a live scene object instead of a detached one, which Load refuses
        // with an error.
        TemplateRegistry.Register("UI/InScene", () => new SceneObject("live"));

        Assert.Null(TemplateRegistry.Load("UI/Broken"));
        Assert.Null(TemplateRegistry.Load("UI/InScene"));
        // One error per failed builder; the exception itself does not reach the caller of Load.
        Assert.Equal(2, log.Lines.Count(e => e.Level == LogLevel.Error));
        TemplateRegistry.Unregister("UI/Broken");
        TemplateRegistry.Unregister("UI/InScene");
        Log.Sink = null!;
    }
}
