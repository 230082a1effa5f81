/*
 * Checks static UI helpers: child lookup, canvas order and background masks, parenting, edge and
 * line geometry, and the scale tweens. The tree tests build a few scene objects with Child and
 * call a helper directly, while the geometry tests pass plain vectors and need no scene. Only the
 * tween tests advance the host's clock, because their results depend on how much time has run. The
 * host is made anew for each test and disposed after it.
 */
using System.Numerics;
using Engine;
using Game.UI.Core;

namespace WildSigil.Tests.Appframe.Tools;

public sealed class UIToolsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_deep_lookup_takes_a_direct_child_first_then_searches_each_child_in_order()
    {
        var root = new SceneObject("Root");
        var a = Child(root, "A");
        var grandchild = Child(a, "X");
        Child(Child(a, "B"), "Y");
        var direct = Child(root, "X");
        var laterY = Child(Child(root, "C"), "Y");

        // Root's own child X wins although A, which also holds an X, comes earlier. Root has no
        // direct Y, so the children are searched in order and A/B/Y is found before C/Y. The path
        // "C/Y" is the way to reach the later one.
        Assert.Same(direct.Transform, UITools.FindDeepChild(root.Transform, "X"));
        Assert.Same(grandchild.Transform, UITools.FindDeepChild(a.Transform, "X"));
        Assert.NotSame(laterY.Transform, UITools.FindDeepChild(root.Transform, "Y"));
        Assert.Same(laterY.Transform, UITools.FindDeepChild(root.Transform, "C/Y"));
    }

    [Fact]
    public void A_deep_lookup_finds_nothing_for_an_empty_name_or_a_missing_target()
    {
        var root = new SceneObject("Root");
        // This child's name is empty too, so a plain name comparison would find it; the null
        // result shows that an empty name is refused before any match.
        Child(root, string.Empty);

        Assert.Null(UITools.FindDeepChild(root.Transform, string.Empty));
        Assert.Null(UITools.FindDeepChild(null, "Root"));
        Assert.Null(UITools.FindDeepChild<Image>(root.Transform, "Nothing"));
    }

    [Fact]
    public void A_required_lookup_hands_back_the_component_and_names_the_window_and_the_child_on_a_miss()
    {
        var window = new SceneObject("Panel_Test");
        window.AddComponent<NamedWindow>();
        var group = Child(window, "Group");
        var label = Child(group, "Caption").AddComponent<TextLabel>();

        Assert.Same(label, UITools.RequireChild<TextLabel>(window.Transform, "Caption"));
        var missing = Assert.Throws<InvalidOperationException>(() => UITools.RequireChild<TextLabel>(group.Transform, "Title"));
        // Caption exists but carries a TextLabel, so asking for an Image fails with the same kind
        // of message as a child that is not there.
        var wrongKind = Assert.Throws<InvalidOperationException>(() => UITools.RequireChild<Image>(window.Transform, "Caption"));

        // The message gives the path from the window down to the transform the search began at:
        // "Panel_Test/Group" when started from Group, just "Panel_Test" when started from the
        // window itself.
        Assert.Equal("Panel_Test/Group has no TextLabel \"Title\"", missing.Message);
        Assert.Equal("Panel_Test has no Image \"Caption\"", wrongKind.Message);
    }

    [Fact]
    public void Without_a_canvas_renumbering_changes_nothing_and_the_highest_order_is_minus_one()
    {
        var plain = new SceneObject("Plain");
        Child(plain, "Child");

        // With no canvas in the tree the call must simply return. The -1 below stands for "no
        // canvas found", so callers can tell it from a real order of 0.
        UITools.SetTargetMinPanelDepth(plain.Transform, 50);

        Assert.Equal(-1, UITools.GetTargetMaxPanelDepth(plain.Transform, includeInactive: true));
        Assert.Null(UITools.GetPanelDepthMaxMin(plain.Transform, isMax: true, includeInactive: true));
    }

    [Fact]
    public void An_existing_mask_is_handed_back_and_a_new_one_goes_under_the_lowest_canvas()
    {
        var window = new SceneObject("Window");
        // The window's canvas has order 7 and its child's has 3, so the lowest canvas is not the
        // root; this tells "under the lowest canvas" apart from "under the window".
        window.AddComponent<Canvas>().SortingOrder = 7;
        var low = Child(window, "Low");
        low.AddComponent<Canvas>().SortingOrder = 3;
        Child(low, "Content");

        var made = UITools.AddBgColliderToTarget(window.Transform, isTransparent: false, out var isNew, 0.4f)!;
        var again = UITools.AddBgColliderToTarget(window.Transform, isTransparent: true, out var isNewAgain);

        Assert.True(isNew);
        Assert.False(isNewAgain);
        Assert.Same(made, again);
        Assert.Same(low.Transform, made.Transform.Parent);
        // Sibling index 0 puts the mask ahead of Content, so it is drawn behind what the canvas
        // already holds.
        Assert.Equal(0, made.Transform.GetSiblingIndex());
        // Read after the second call, which asked for a transparent mask: the colour is still
        // black at 0.4, so handing back an existing mask does not restyle it.
        Assert.Equal(new Color(0, 0, 0, 0.4f), made.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void Parenting_resets_the_pose_when_asked_and_gives_the_whole_subtree_the_targets_layer()
    {
        var target = new SceneObject("Target") { Layer = Layers.UI };
        var child = new SceneObject("Child");
        // Position and scale start away from their defaults, so the zero and one checked below can
        // only come from the reset, which the call does without being given a flag.
        child.Transform.LocalPosition = new Vector3(4, 5, 6);
        child.Transform.LocalScale = new Vector3(2);
        var grandchild = Child(child, "Grandchild");

        UITools.AddChildToTarget(target.Transform, child.Transform);

        Assert.Same(target.Transform, child.Transform.Parent);
        Assert.Equal(Vector3.Zero, child.Transform.LocalPosition);
        Assert.Equal(Vector3.One, child.Transform.LocalScale);
        Assert.Equal(Layers.UI, grandchild.Layer);
    }

    /// <summary>
    /// The results are 3 for x = 0, 4 for x = 1080, 2 for y = 0, 1 for y = 1920 and 0 for a point
    /// on no border. The corner (0, 0) lies on two borders and gives 3, because the left one is
    /// tested first. (0.4, 1919.6) also gives 3, so a point slightly off the border still counts as
    /// on it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(1080, 500, 4)]
    [InlineData(500, 0, 2)]
    [InlineData(500, 1920, 1)]
    [InlineData(500, 500, 0)]
    [InlineData(0.4f, 1919.6f, 3)]
    public void An_edge_point_is_typed_by_the_border_it_lies_on_left_first(float x, float y, int type) =>
        Assert.Equal(type, UIAnimationHelper.GetEdgePointType(new Vector2(x, y)));

    [Fact]
    public void Lines_cross_where_they_meet_and_parallel_ones_do_not()
    {
        Assert.True(UIMath.CalculateIntersection(new(3, -1), new(3, 5), new(-2, 4), new(7, 4), out var crossing));
        Assert.Equal(new Vector2(3, 4), crossing);
        Assert.True(UIMath.CalculateIntersection(new(0, 0), new(2, 2), new(0, 2), new(2, 0), out var diagonal));
        Assert.Equal(new Vector2(1, 1), diagonal);
        // Both lines have slope 1 and lie one unit apart, so they never meet and the out value is
        // zero. The last case uses two vertical lines, x = 1 and x = 2, where a slope cannot be
        // computed by division.
        Assert.False(UIMath.CalculateIntersection(new(0, 0), new(1, 1), new(0, 1), new(1, 2), out var none));
        Assert.Equal(Vector2.Zero, none);
        Assert.False(UIMath.CalculateIntersection(new(1, 0), new(1, 1), new(2, 0), new(2, 1), out _));
    }

    [Fact]
    public void The_nearest_crossing_is_the_one_closer_to_the_check_point_and_a_tie_takes_the_second_line()
    {
        // The line y = x meets y = 10 at (10, 10) and y = 2 at (2, 2), and the latter is closer to
        // the origin. Both crossings lie beyond the points given, so the lines count as endless.
        // In the tie, (2, 0) and (-2, 0) are both 2 away and the later line's crossing is
        // returned.
        Assert.True(UIAnimationHelper.CalculateNearestIntersection(new(0, 0), new(1, 1), new(0, 10), new(1, 10), new(0, 2), new(1, 2), out var near, new(0, 0)));
        Assert.Equal(new Vector2(2, 2), near);
        Assert.True(UIAnimationHelper.CalculateNearestIntersection(new(0, 0), new(1, 0), new(2, 0), new(2, 1), new(-2, 0), new(-2, 1), out var tie, Vector2.Zero));
        Assert.Equal(new Vector2(-2, 0), tie);
    }

    [Fact]
    public void A_second_pop_in_on_a_transform_whose_pop_in_runs_is_ignored()
    {
        var target = new SceneObject("Popped").Transform;
        var finished = new List<string>();

        UIAnimationHelper.UIScaleAnimation_Open(target, () => finished.Add("first"), 0.4f, 0, 1);
        // This call has other start and end scales, so if it took effect the transform would end
        // at 2 and "second" would be recorded.
        UIAnimationHelper.UIScaleAnimation_Open(target, () => finished.Add("second"), 0.4f, 0.5f, 2);
        host.RunFor(0.2);
        // Halfway through the 0.4 seconds the scale is 1.1, above its end value of 1: the pop-in
        // overshoots and then settles back.
        var middle = target.LocalScale.X;
        host.RunFor(0.25);

        Assert.Equal(1.1f, middle, 3);
        Assert.Equal(Vector3.One, target.LocalScale);
        Assert.Equal(["first"], finished);

        // Once the first pop-in has ended, the same transform accepts another; a running mark left
        // behind would swallow this call.
        UIAnimationHelper.UIScaleAnimation_Open(target, () => finished.Add("third"), 0.1f, 0, 1);
        host.RunFor(0.15);
        Assert.Equal(["first", "third"], finished);
    }

    [Fact]
    public void A_pop_out_holds_its_start_for_the_first_half_when_the_start_is_zero()
    {
        var target = new SceneObject("Popped").Transform;

        UIAnimationHelper.UIScaleAnimation_Hide(target, null, 0.4f, 0, 1);
        // Half of 0.4 is 0.2 seconds, so 0.19 still falls in the held part. Another 0.25 brings
        // the total to 0.44, past the end, where the scale is the given end value of 1.
        host.RunFor(0.19);
        var firstHalf = target.LocalScale;
        host.RunFor(0.25);

        Assert.Equal(Vector3.Zero, firstHalf);
        Assert.Equal(Vector3.One, target.LocalScale);
    }

    private static SceneObject Child(SceneObject parent, string name) => new(name, parent.Transform);

    /// <summary>
    /// Gives the test tree a BaseWindow component, so that a failed lookup has a window to name; it
    /// adds no behaviour of its own.
    /// </summary>
    private sealed class NamedWindow : Game.UI.BaseWindow
    {
        protected override void OnInitProperty(Game.UI.UIWindowProperty property)
        {
        }
    }
}
