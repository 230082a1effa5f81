/*
 * Checks when a destroy request takes effect and what a reference to the destroyed object looks
 * like afterwards. Each test builds its objects under a HeadlessHost, whose Step runs one frame; a
 * request made between steps is carried out at the end of the next one. Two small components act
 * inside the frame, where the test body cannot look or interfere. Unloading a scene is checked
 * without a further step.
 */
namespace Engine.Tests.Scene;

public sealed class DestroyTests
{
    [Fact]
    public void A_destroyed_object_lives_until_the_end_of_the_frame_then_compares_as_null()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        var obj = new SceneObject("obj", parent.Transform);
        var probe = obj.AddComponent<Probe>();
        var watcher = parent.AddComponent<EndOfFrameWatcher>();
        watcher.Target = obj;
        // Start runs in this step and launches the watcher's routine, so it is already waiting
        // when the destroy is requested.
        host.Step();

        SceneObject.Destroy(obj);
        Assert.False(obj == null);
        Assert.Same(obj, parent.Transform.Find("obj")?.SceneObject);
        host.Step();

        Assert.False(watcher.TargetWasNullAtEndOfFrame);
        Assert.True(obj.Equals(null));
        // The overloaded == treats a destroyed object as null, while "is null" looks only at the
        // reference, which is still set.
        Assert.False(obj is null);
        Assert.True(obj == null);
        Assert.True(probe == null);
        Assert.Null(parent.Transform.Find("obj"));
        Assert.Null(SceneObject.Find("obj", includeInactive: true));
    }

    [Fact]
    public void A_destroyed_component_leaves_its_object_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("obj");
        var probe = obj.AddComponent<Probe>();
        host.Step();

        SceneObject.Destroy(probe);
        Assert.Same(probe, obj.GetComponent<Probe>());
        host.Step();

        Assert.True(probe == null);
        Assert.Null(obj.GetComponent<Probe>());
        Assert.False(obj == null);
    }

    [Fact]
    public void Or_null_hands_the_null_operators_null_for_a_destroyed_object_and_the_components_it_held()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("obj");
        var probe = obj.AddComponent<Probe>();
        Assert.Same(obj, obj.OrNull());
        Assert.Same(probe, probe.OrNull());

        SceneObject.Destroy(obj);
        host.Step();

        Assert.Null(obj.OrNull());
        Assert.Null(probe.OrNull());
        // Both ?. and ?? test the bare reference, so without OrNull the destroyed object would
        // count as present.
        Assert.Equal("gone", obj.OrNull()?.Name ?? "gone");
    }

    [Fact]
    public void A_destroy_requested_during_destruction_runs_in_the_same_pass()
    {
        using var host = new HeadlessHost();
        var first = new SceneObject("first");
        var second = new SceneObject("second");
        // The object is active, so this component is awake and will receive OnDestroy, which
        // requests the second destroy while the first is being carried out.
        first.AddComponent<DestroysOnDestroy>().Other = second;
        SceneObject.Destroy(first);
        host.Step();
        Assert.True(second == null);
    }

    private sealed class EndOfFrameWatcher : Component
    {
        public SceneObject? Target { get; set; }

        /// <summary>
        /// Starts as true so that the check for false fails if the routine never runs.
        /// </summary>
        public bool TargetWasNullAtEndOfFrame { get; private set; } = true;

        protected override void Start() => StartRoutine(Watch());

        private System.Collections.IEnumerator Watch()
        {
            while (true)
            {
                yield return WaitForEndOfFrame.Instance;
                TargetWasNullAtEndOfFrame = Target == null;
            }
        }
    }

    private sealed class DestroysOnDestroy : Component
    {
        public SceneObject? Other { get; set; }

        protected override void OnDestroy() => SceneObject.Destroy(Other);
    }

    [Fact]
    public void Unloading_the_scene_keeps_only_objects_marked_to_survive()
    {
        using var host = new HeadlessHost();
        var manager = new SceneObject("[Manager]") { DontDestroyOnLoad = true };
        var child = new SceneObject("child", manager.Transform);
        var level = new SceneObject("level");

        host.Scene.Unload();

        // The child carries no mark of its own: it survives through its parent, and so is missing
        // from the roots.
        Assert.True(level == null);
        Assert.False(manager == null);
        Assert.False(child == null);
        Assert.Equal([manager], host.Scene.Roots);
    }
}
