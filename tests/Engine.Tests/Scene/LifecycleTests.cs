/*
 * Checks the order in which components receive their lifecycle callbacks. Scenarios holds the
 * steps to play and Cases the journal each should leave; the theory joins the two by the
 * scenario's name. Probe components write their callbacks to one static journal, and the steps add
 * plain notes between them, so the expected text shows which step set off which callback. Awake
 * and OnEnable arrive during the call that activates a component, while Start and the updates wait
 * for host.Step. A separate test covers a callback that throws.
 */
namespace Engine.Tests.Scene;

public sealed class LifecycleTests
{
    /// <summary>
    /// The keys must match the names in Cases letter for letter: a case without its scenario fails
    /// at the lookup, and a scenario without a case is not run at all.
    /// </summary>
    private static readonly Dictionary<string, Action<HeadlessHost>> Scenarios = new()
    {
        ["added to an active object"] = host =>
        {
            // Awake and OnEnable run inside AddComponent, so they stand before the "step" note;
            // Start waits for the frame.
            new SceneObject("a").AddComponent<Probe>();
            Probe.Note("step");
            host.Step();
        },
        ["added to an inactive object wakes on activation"] = _ =>
        {
            var a = new SceneObject("a");
            // The object is switched off before the component is added; in the other order Awake
            // and OnEnable would already have run.
            a.SetActive(false);
            a.AddComponent<Probe>();
            Probe.Note("activate");
            a.SetActive(true);
        },
        ["parent activation reaches its children"] = _ =>
        {
            var parent = new SceneObject("parent");
            parent.SetActive(false);
            new SceneObject("child", parent.Transform).AddComponent<Probe>();
            // The parent's probe is added after the child's, yet the expected text has the parent
            // first: the order follows the hierarchy, not the order of adding.
            parent.AddComponent<Probe>();
            Probe.Note("activate");
            parent.SetActive(true);
            Probe.Note("deactivate");
            parent.SetActive(false);
        },
        ["an inactive child stays asleep under an activated parent"] = _ =>
        {
            var parent = new SceneObject("parent");
            parent.SetActive(false);
            var child = new SceneObject("child", parent.Transform);
            child.SetActive(false);
            child.AddComponent<Probe>();
            // This writes nothing, because the child's own flag still keeps it inactive.
            parent.SetActive(true);
            Probe.Note("activate child");
            child.SetActive(true);
        },
        ["a disabled component wakes but is not enabled"] = host =>
        {
            var a = new SceneObject("a");
            a.SetActive(false);
            var probe = a.AddComponent<Probe>();
            // Disabling has to come before the activation below, since OnEnable would otherwise be
            // called together with Awake. The first step then writes nothing, as a disabled
            // component gets neither Start nor Update.
            probe.Enabled = false;
            a.SetActive(true);
            host.Step();
            Probe.Note("enable");
            probe.Enabled = true;
            host.Step();
        },
        ["reactivation repeats only enable and disable"] = host =>
        {
            var a = new SceneObject("a");
            a.AddComponent<Probe>();
            host.Step();
            Probe.Note("cycle");
            // The component has already started, so the second frame goes straight to Update
            // without another Start.
            a.SetActive(false);
            a.SetActive(true);
            host.Step();
        },
        ["Start waits while the object is inactive"] = host =>
        {
            var a = new SceneObject("a");
            a.AddComponent<Probe>();
            // Switched off before its first frame, the component still has its Start to come, and
            // gets it in the first step after the activation.
            a.SetActive(false);
            host.Step();
            Probe.Note("activate");
            a.SetActive(true);
            host.Step();
        },
        ["a component enabled by a Start starts before this frame's Update"] = host =>
        {
            new SceneObject("a").AddComponent<SpawningProbe>();
            Probe.Note("step");
            // Start of a creates b while the frame is in its start phase. b is awoken at once and
            // started before any Update, so both objects update in this same frame.
            host.Step();
        },
        ["moving under an inactive parent disables, moving out enables"] = _ =>
        {
            var hidden = new SceneObject("hidden");
            hidden.SetActive(false);
            var a = new SceneObject("a");
            a.AddComponent<Probe>();
            Probe.Note("move in");
            a.Transform.SetParent(hidden.Transform);
            Probe.Note("move out");
            // A null parent puts the object back at the top of the scene, where nothing inactive
            // stands above it.
            a.Transform.SetParent(null);
        },
        ["moving into a detached template disables and ends its frames"] = host =>
        {
            var template = SceneObject.CreateDetached("template");
            var a = new SceneObject("a");
            a.AddComponent<Probe>();
            host.Step();
            Probe.Note("move");
            a.Transform.SetParent(template.Transform);
            // The step leaves no entry: below a detached template the component gets no more
            // updates, although its own object was not switched off.
            host.Step();
        },
        ["destroying a never-awoken component calls nothing"] = host =>
        {
            var a = new SceneObject("a");
            a.SetActive(false);
            a.AddComponent<Probe>();
            // The component was not awoken, so the expected journal is empty: neither OnDisable
            // nor OnDestroy is called without an earlier Awake.
            SceneObject.Destroy(a);
            host.Step();
        },
        ["destroy disables the tree, then destroys it parents first"] = host =>
        {
            var parent = new SceneObject("parent");
            parent.AddComponent<Probe>();
            new SceneObject("child", parent.Transform).AddComponent<Probe>();
            host.Step();
            // Drops the entries of the first frame, so the expected text begins at the destroy
            // request.
            Probe.Journal.Clear();
            SceneObject.Destroy(parent);
            // Written before the step, this note shows that Destroy itself calls nothing. Update
            // and LateUpdate still follow, then OnDisable for the whole tree, and only after that
            // OnDestroy, each with the parent first.
            Probe.Note("end of frame");
            host.Step();
        },
    };

    public static TheoryData<string, string> Cases => new()
    {
        { "added to an active object", "a:Awake a:OnEnable step a:Start a:Update a:LateUpdate" },
        { "added to an inactive object wakes on activation", "activate a:Awake a:OnEnable" },
        {
            "parent activation reaches its children",
            "activate parent:Awake parent:OnEnable child:Awake child:OnEnable deactivate parent:OnDisable child:OnDisable"
        },
        { "an inactive child stays asleep under an activated parent", "activate child child:Awake child:OnEnable" },
        { "a disabled component wakes but is not enabled", "a:Awake enable a:OnEnable a:Start a:Update a:LateUpdate" },
        {
            "reactivation repeats only enable and disable",
            "a:Awake a:OnEnable a:Start a:Update a:LateUpdate cycle a:OnDisable a:OnEnable a:Update a:LateUpdate"
        },
        { "Start waits while the object is inactive", "a:Awake a:OnEnable a:OnDisable activate a:OnEnable a:Start a:Update a:LateUpdate" },
        {
            "a component enabled by a Start starts before this frame's Update",
            "a:Awake a:OnEnable step a:Start b:Awake b:OnEnable b:Start a:Update b:Update a:LateUpdate b:LateUpdate"
        },
        { "moving under an inactive parent disables, moving out enables", "a:Awake a:OnEnable move in a:OnDisable move out a:OnEnable" },
        {
            "moving into a detached template disables and ends its frames",
            "a:Awake a:OnEnable a:Start a:Update a:LateUpdate move a:OnDisable"
        },
        { "destroying a never-awoken component calls nothing", "" },
        {
            "destroy disables the tree, then destroys it parents first",
            "end of frame parent:Update child:Update parent:LateUpdate child:LateUpdate " +
            "parent:OnDisable child:OnDisable parent:OnDestroy child:OnDestroy"
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Callbacks_arrive_in_lifecycle_order(string scenario, string expected)
    {
        using var host = new HeadlessHost();
        // The journal is static and would otherwise still hold what earlier tests wrote.
        Probe.Journal.Clear();
        Scenarios[scenario](host);
        Assert.Equal(expected, string.Join(' ', Probe.Journal));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        using var host = new HeadlessHost();
        var sink = new RecordingLogSink();
        Log.Sink = sink;
        Probe.Journal.Clear();
        // The failing object is created first, so that the exception comes before the good
        // object's turn. If it ended the frame, the good object's LateUpdate would be missing from
        // the journal.
        new SceneObject("bad").AddComponent<FailingUpdate>();
        new SceneObject("good").AddComponent<Probe>();
        host.Step();
        Assert.Contains("good:LateUpdate", Probe.Journal);
        // The log entry must name the component type, the callback and the object, so the failure
        // can be traced.
        Assert.True(sink.Contains("FailingUpdate.Update on 'bad'"));
    }

    private sealed class SpawningProbe : Probe
    {
        protected override void Start()
        {
            // Writes this object's Start before b exists, which puts "a:Start" ahead of "b:Awake"
            // in the journal.
            base.Start();
            new SceneObject("b").AddComponent<Probe>();
        }
    }

    private sealed class FailingUpdate : Component
    {
        protected override void Update() => throw new InvalidOperationException("broken");
    }
}
