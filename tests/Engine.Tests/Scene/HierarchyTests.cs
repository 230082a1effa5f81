/*
 * Checks how objects are found, ordered and moved in the transform tree. Most searches run over
 * the one tree that BuildTree makes, where two objects share the name x and one branch is
 * inactive, so that search order, path matching and the treatment of inactive objects each give a
 * different result. The Marker component carries an id that tells equally named objects apart. The
 * remaining tests build small trees of their own for sibling order, reparenting and detached
 * templates. Each test creates its HeadlessHost before any object.
 */
using System.Numerics;

namespace Engine.Tests.Scene;

public sealed class HierarchyTests
{
    /// <summary>root ─ a ─ deep ─ x(1); root ─ b(inactive) ─ c; root ─ x(2).</summary>
    private static SceneObject BuildTree()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root.Transform);
        var deep = new SceneObject("deep", a.Transform);
        new SceneObject("x", deep.Transform).AddComponent<Marker>().Id = 1;
        var b = new SceneObject("b", root.Transform);
        new SceneObject("c", b.Transform).AddComponent<Marker>().Id = 3;
        // Only b is switched off; c keeps its own active flag and is inactive through its parent.
        // The id 3 therefore turns up only in searches that include inactive objects.
        b.SetActive(false);
        new SceneObject("x", root.Transform).AddComponent<Marker>().Id = 2;
        return root;
    }

    /// <summary>
    /// A name without a slash matches direct children only, so "deep" gives null although it exists
    /// one level further down. Activity plays no part: "b/c" is found under the inactive b. A
    /// trailing slash makes the path fail instead of being ignored.
    /// </summary>
    [Theory]
    [InlineData("a", "a")]
    [InlineData("a/deep/x", "x")]
    [InlineData("b/c", "c")]
    [InlineData("deep", null)]
    [InlineData("a/missing", null)]
    [InlineData("a/deep/x/", null)]
    public void Find_takes_a_direct_child_or_a_slash_path(string path, string? expected)
    {
        using var host = new HeadlessHost();
        Assert.Equal(expected, BuildTree().Transform.Find(path)?.Name);
    }

    [Fact]
    public void Find_descendant_searches_depth_first_including_inactive()
    {
        using var host = new HeadlessHost();
        var root = BuildTree();
        // Depth first goes down through a and deep before it reaches root's own child x, so the id
        // is 1; a breadth-first search would give 2.
        Assert.Equal(1, root.Transform.FindDescendant("x")?.GetComponent<Marker>()?.Id);
        Assert.Equal("c", root.Transform.FindDescendant("c")?.Name);
        // The search covers what lies below the starting transform, not the transform itself.
        Assert.Null(root.Transform.FindDescendant("root"));
    }

    /// <summary>
    /// A bare name takes the first match in hierarchy order, so "x" gives 1, while the path
    /// "root/x" names one exact place and gives 2. For c the result depends on the flag, by name
    /// and by path alike, because its parent is inactive.
    /// </summary>
    [Theory]
    [InlineData("x", false, 1)]
    [InlineData("c", false, null)]
    [InlineData("c", true, 3)]
    [InlineData("root/x", false, 2)]
    [InlineData("root/b/c", false, null)]
    [InlineData("root/b/c", true, 3)]
    public void Scene_find_matches_names_and_paths_of_active_objects_unless_asked(string name, bool includeInactive, int? expectedId)
    {
        using var host = new HeadlessHost();
        BuildTree();
        Assert.Equal(expectedId, SceneObject.Find(name, includeInactive)?.GetComponent<Marker>()?.Id);
    }

    /// <summary>
    /// The order is parent before children and siblings by index: a's branch gives 1, b's branch 3,
    /// and the last child x gives 2.
    /// </summary>
    [Theory]
    [InlineData(false, "1 2")]
    [InlineData(true, "1 3 2")]
    public void Components_in_children_come_in_hierarchy_order(bool includeInactive, string expectedIds)
    {
        using var host = new HeadlessHost();
        var found = BuildTree().GetComponentsInChildren<Marker>(includeInactive);
        Assert.Equal(expectedIds, string.Join(' ', found.Select(m => m.Id)));
    }

    [Fact]
    public void Components_are_found_by_type_runtime_type_and_interface()
    {
        using var host = new HeadlessHost();
        var root = BuildTree();
        var hidden = root.Transform.Find("b/c")!.SceneObject;
        Assert.Equal(1, root.GetComponentInChildren<IMarked>()?.Id);
        Assert.Equal(1, (root.GetComponentInChildren(typeof(Marker)) as Marker)?.Id);
        // The search begins at the object itself, yet c's own marker is skipped because b above it
        // is inactive. With includeInactive the same call finds it.
        Assert.Null(hidden.GetComponentInChildren<Marker>());
        Assert.Equal(3, hidden.GetComponentInChildren<IMarked>(includeInactive: true)?.Id);
        // GetComponent on the object itself ignores activity, unlike the searches through children
        // and parents.
        Assert.Same(hidden.GetComponent<Marker>(), hidden.GetComponent(typeof(IMarked)));
        Assert.Null(hidden.GetComponentInParent<Marker>());
        // The upward search also begins at the object itself, which is why c's own marker is the
        // answer.
        Assert.Same(hidden.GetComponent<Marker>(), hidden.GetComponentInParent<Marker>(includeInactive: true));
        Assert.Equal(1, host.Scene.FindFirstComponent<IMarked>()?.Id);
        Assert.Null(host.Scene.FindFirstComponent<Unused>(includeInactive: true));
    }

    [Fact]
    public void Get_or_add_component_keeps_an_existing_one()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("obj");
        var added = obj.GetOrAddComponent<Marker>();
        Assert.Same(added, obj.GetOrAddComponent<Marker>());
    }

    [Fact]
    public void Searches_of_a_detached_template_skip_what_would_be_inactive()
    {
        using var host = new HeadlessHost();
        // A template stands outside the scene, so the search has to go by the active flags set
        // within it: off is skipped because it was switched off itself.
        var template = SceneObject.CreateDetached("template");
        var off = new SceneObject("off", template.Transform);
        off.AddComponent<Marker>().Id = 7;
        off.SetActive(false);
        Assert.Null(template.GetComponentInChildren<Marker>());
        Assert.Equal(7, template.GetComponentInChildren<Marker>(includeInactive: true)?.Id);
    }

    /// <summary>
    /// The children start as a b c and c is moved. Index 1 puts it between the others, 99 is
    /// limited to the last place and -5 to the first.
    /// </summary>
    [Theory]
    [InlineData(0, "c a b")]
    [InlineData(1, "a c b")]
    [InlineData(99, "a b c")]
    [InlineData(-5, "c a b")]
    public void Sibling_index_reorders_children(int index, string expected)
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        foreach (var name in new[] { "a", "b", "c" })
        {
            new SceneObject(name, parent.Transform);
        }

        var c = parent.Transform.GetChild(2);
        c.SetSiblingIndex(index);
        Assert.Equal(expected, string.Join(' ', parent.Transform.Children.Select(t => t.Name)));
        // The reported index must agree with the place in the child list, also after an
        // out-of-range request.
        Assert.Equal(parent.Transform.Children.ToList().IndexOf(c), c.GetSiblingIndex());
    }

    /// <summary>
    /// The parent stands at 10. Keeping the world pose leaves the object at 10, so its local x
    /// becomes 10 - 10 = 0; otherwise the local 2 is kept and the world x becomes 10 + 2 = 12.
    /// </summary>
    [Theory]
    [InlineData(true, 10f, 0f)]
    [InlineData(false, 12f, 2f)]
    public void Set_parent_keeps_the_world_pose_when_asked(bool worldPositionStays, float worldX, float localX)
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var obj = new SceneObject("obj");
        obj.Transform.LocalPosition = new Vector3(worldPositionStays ? 10 : 2, 0, 0);
        obj.Transform.SetParent(parent.Transform, worldPositionStays);
        Assert.Equal(worldX, obj.Transform.Position.X, 4);
        Assert.Equal(localX, obj.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void An_object_cannot_move_under_its_own_descendant()
    {
        using var host = new HeadlessHost();
        var root = BuildTree();
        var deep = root.Transform.Find("a/deep")!;
        // Accepting this move would close a loop: root under deep, deep under a, a under root.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(deep));
    }

    private interface IMarked
    {
        int Id { get; }
    }

    private sealed class Marker : Component, IMarked
    {
        public int Id { get; set; }
    }

    /// <summary>
    /// No test adds this component to an object, so a search for it must come back empty even with
    /// inactive objects included.
    /// </summary>
    private sealed class Unused : Component
    {
    }
}
