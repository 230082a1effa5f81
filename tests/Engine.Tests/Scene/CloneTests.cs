/*
 * Checks what SceneObject.Instantiate copies. References to objects inside the cloned tree must
 * point at their copies, references to outside objects stay as they are, and the original is left
 * unchanged. Other tests cover the order of lifecycle calls on a clone, its activity, its position
 * under a new parent and the treatment of nested plain classes. The private components at the end
 * supply one field for each kind of value, and the tests compare these fields between original and
 * copy.
 */
using System.Numerics;

namespace Engine.Tests.Scene;

public sealed class CloneTests
{
    [Fact]
    public void A_clone_copies_the_tree_and_points_its_references_at_the_copies()
    {
        using var host = new HeadlessHost();
        var outside = new SceneObject("outside");
        var original = new SceneObject("card");
        var icon = new SceneObject("icon", original.Transform);
        var iconPart = icon.AddComponent<Part>();
        var view = original.AddComponent<View>();
        view.Label = "ace";
        view.Icon = icon;
        view.IconPart = iconPart;
        view.IconTransform = icon.Transform;
        view.Outside = outside;
        view.Parts = [iconPart];
        // Mixes an inside and an outside object, so the decision to redirect has to be made for
        // each element and not for the whole list.
        view.Objects = [icon, outside];
        view.Fixed.Add(iconPart);
        view.Transient = 42;
        view.Clicked = () => { };

        var clone = SceneObject.Instantiate(original);
        var copy = clone.GetComponent<View>()!;
        var copiedIcon = clone.Transform.Find("icon")!.SceneObject;
        var copiedPart = copiedIcon.GetComponent<Part>();

        Assert.Equal("card(Clone)", clone.Name);
        Assert.Equal("ace", copy.Label);
        Assert.Same(copiedIcon, copy.Icon);
        Assert.Same(copiedPart, copy.IconPart);
        Assert.Same(copiedIcon.Transform, copy.IconTransform);
        Assert.Same(outside, copy.Outside);
        // The copy needs an array of its own; sharing it would let the redirected references
        // overwrite those of the original, which the last assertion checks.
        Assert.NotSame(view.Parts, copy.Parts);
        Assert.Same(copiedPart, Assert.Single(copy.Parts));
        Assert.Equal([copiedIcon, outside], copy.Objects);
        Assert.Same(copiedPart, Assert.Single(copy.Fixed));
        Assert.Equal(0, copy.Transient);
        // Handlers are dropped, so a clone does not call back into code that was attached to the
        // original.
        Assert.Null(copy.Clicked);
        Assert.Same(iconPart, Assert.Single(view.Parts));
    }

    [Fact]
    public void A_reference_to_a_destroyed_object_clones_as_null()
    {
        using var host = new HeadlessHost();
        var gone = new SceneObject("gone");
        var original = new SceneObject("card");
        var view = original.AddComponent<View>();
        view.Outside = gone;
        // The component goes down with its object, so both kinds of reference, to an object and to
        // a component, are tested.
        view.IconPart = gone.AddComponent<Part>();
        SceneObject.DestroyImmediate(gone);

        var copy = SceneObject.Instantiate(original).GetComponent<View>()!;
        // The field has to hold a real null, not a reference to the destroyed object.
        Assert.Null((object?)copy.Outside);
        Assert.Null((object?)copy.IconPart);
    }

    [Fact]
    public void An_active_clone_wakes_inside_the_call_with_its_fields_copied_and_starts_next_frame()
    {
        using var host = new HeadlessHost();
        var template = SceneObject.CreateDetached("template");
        template.AddComponent<View>().Label = "copied";
        new SceneObject("child", template.Transform).AddComponent<Probe>();
        // Removes what building the template may have noted, so that the journal holds the clone's
        // calls alone.
        Probe.Journal.Clear();

        var clone = SceneObject.Instantiate(template);
        // Marks the point where Instantiate has returned: Awake and OnEnable must come before it,
        // Start and the updates after it, in the next step.
        Probe.Note("returned");
        host.Step();

        Assert.Equal("copied", clone.GetComponent<View>()!.LabelSeenInAwake);
        Assert.Equal("child:Awake child:OnEnable returned child:Start child:Update child:LateUpdate", string.Join(' ', Probe.Journal));
    }

    [Fact]
    public void An_inactive_clone_sleeps_until_activated()
    {
        using var host = new HeadlessHost();
        var prototype = new SceneObject("prototype");
        prototype.AddComponent<Probe>();
        prototype.SetActive(false);
        var container = new SceneObject("container");
        Probe.Journal.Clear();

        // Cloning through a component copies its whole object and returns the matching component
        // of the copy.
        var clone = SceneObject.Instantiate(prototype.GetComponent<Probe>()!, container.Transform);
        // The clone inherits the inactive state, so neither Awake nor OnEnable may run until
        // SetActive(true).
        Assert.Empty(Probe.Journal);
        Assert.Same(container.Transform, clone.Transform.Parent);
        Assert.False(clone.SceneObject.ActiveSelf);

        clone.SceneObject.SetActive(true);
        Assert.Equal("prototype(Clone):Awake prototype(Clone):OnEnable", string.Join(' ', Probe.Journal));
    }

    /// <summary>
    /// The original sits at x = 2 + 3 = 5 in the world and the new parent at 4. Keeping the local
    /// pose leaves 3; keeping the world pose needs 5 - 4 = 1.
    /// </summary>
    [Theory]
    [InlineData(false, 3f)]
    [InlineData(true, 1f)]
    public void A_clone_keeps_the_local_pose_or_the_world_pose_when_asked(bool worldPositionStays, float expectedLocalX)
    {
        using var host = new HeadlessHost();
        var first = new SceneObject("first");
        first.Transform.LocalPosition = new Vector3(2, 0, 0);
        var original = new SceneObject("original", first.Transform);
        original.Transform.LocalPosition = new Vector3(3, 0, 0);
        var target = new SceneObject("target");
        target.Transform.LocalPosition = new Vector3(4, 0, 0);

        var clone = SceneObject.Instantiate(original, target.Transform, worldPositionStays);
        Assert.Equal(expectedLocalX, clone.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void A_copy_gets_its_own_nested_settings_with_their_references_pointing_into_the_copy()
    {
        using var host = new HeadlessHost();
        var original = new SceneObject("panel") { Layer = 5 };
        var label = new SceneObject("label", original.Transform);
        var holder = original.AddComponent<SettingsHolder>();
        // A recognisable handler, so that the check below can tell whether the copied settings
        // took over the original's delegate.
        Action custom = static () => { };
        holder.Settings = new NestedSettings { Target = label, Size = 3, Parts = [label], Changed = custom };
        holder.Shared = new SharedThing();

        var copy = SceneObject.Instantiate(original);
        var copied = copy.GetComponent<SettingsHolder>()!;

        Assert.NotSame(holder.Settings, copied.Settings);
        Assert.Same(copy.Transform.GetChild(0).SceneObject, copied.Settings!.Target);
        // References inside the nested list are redirected as well, to the same copied label as
        // Target.
        Assert.Equal([copied.Settings.Target!], copied.Settings.Parts);
        Assert.Equal(3, copied.Settings.Size);
        Assert.NotSame(custom, copied.Settings.Changed);
        // SharedThing does not implement IClonedWithOwner, so original and copy refer to the same
        // instance.
        Assert.Same(holder.Shared, copied.Shared);
        Assert.Equal(5, copy.Layer);
        // The layer is copied, but the instance id must stay unique to each object.
        Assert.NotEqual(original.InstanceId, copy.InstanceId);
    }

    private sealed class Part : Component
    {
    }

    /// <summary>
    /// IClonedWithOwner makes this plain class part of its owner's copy: the clone gets a new
    /// instance instead of the shared reference.
    /// </summary>
    private sealed class NestedSettings : IClonedWithOwner
    {
        public SceneObject? Target;
        public int Size;
        public List<SceneObject> Parts = [];
        public Action? Changed = static () => { };
    }

    private sealed class SharedThing
    {
    }

    private sealed class SettingsHolder : Component
    {
        public NestedSettings? Settings;
        public SharedThing? Shared;
    }

    private sealed class View : Component
    {
        public string? Label;
        public SceneObject? Icon;
        public Part? IconPart;
        public RectTransform? IconTransform;
        public SceneObject? Outside;
        public Part[] Parts = [];
        public List<SceneObject> Objects = [];
        /// <summary>
        /// The field cannot be assigned from ordinary code, yet the clone's list must still receive
        /// the redirected elements.
        /// </summary>
        public readonly List<Part> Fixed = [];
        /// <summary>
        /// The attribute keeps the value out of the copy: the original holds 42 and the clone
        /// starts at 0.
        /// </summary>
        [NonCloned]
        public int Transient;
        public Action? Clicked;

        public string? LabelSeenInAwake { get; private set; }

        /// <summary>
        /// Records the label as it was when Awake ran, which shows that fields are copied before
        /// the clone wakes.
        /// </summary>
        protected override void Awake() => LabelSeenInAwake = Label;
    }
}
