/*
 * Checks the geometry of rectangular transforms: how anchors, pivot, offsets and size place a
 * rectangle, and how points and rectangles pass between local, parent, world and screen space.
 * Most tests use a 200×100 parent at the origin, so that world coordinates equal the parent's own
 * and the expected numbers can be worked out by hand. The last tests turn to rotations, as Euler
 * angles and as interpolated quaternions. Results are floating point, so most comparisons go
 * through the AssertNear helpers.
 */
using System.Numerics;

namespace Engine.Tests.Scene;

public sealed class RectTransformLayoutTests
{
    /// <summary>A 200×100 parent centred at the origin; each row gives the child's layout and its expected rectangle in the parent's space.</summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 40, 20, -20, -10, 40, 20)]
    [InlineData(0, 0, 0, 0, 0, 0, 10, 5, 40, 20, -90, -45, 40, 20)]
    [InlineData(1, 1, 1, 1, 1, 1, -10, -5, 40, 20, 50, 25, 40, 20)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, 0, 0, -100, -50, 200, 100)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -10, -90, -45, 180, 90)]
    [InlineData(0, 1, 1, 1, 0.5f, 1, 0, 0, 0, 30, -100, 20, 200, 30)]
    [InlineData(0, 0, 0, 1, 0, 0.5f, 5, 0, 50, 0, -95, -50, 50, 100)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0, 1, 0, 0, 40, 20, 0, -20, 40, 20)]
    public void Anchors_pivot_and_size_place_the_rectangle_in_its_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float deltaX, float deltaY,
        float expectedX, float expectedY, float expectedWidth, float expectedHeight)
    {
        // The size is the anchor span plus SizeDelta, and the pivot point sits at AnchoredPosition
        // from the anchors. In the sixth row the anchors span the parent's top edge: width 200 +
        // 0, height 0 + 30, and with the pivot at the top the rectangle reaches from y = 20 to 50.
        // In the second row the anchor is the lower left corner, so the position is (-100 + 10,
        // -50 + 5) = (-90, -45).
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent").Transform;
        parent.SizeDelta = new Vector2(200, 100);
        var child = new SceneObject("child", parent).Transform;
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.AnchoredPosition = new Vector2(posX, posY);
        child.SizeDelta = new Vector2(deltaX, deltaY);

        Span<Vector3> corners = stackalloc Vector3[4];
        child.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right, so these two fix the whole
        // unrotated rectangle.
        AssertNear(new Vector2(expectedX, expectedY), new Vector2(corners[0].X, corners[0].Y));
        AssertNear(new Vector2(expectedX + expectedWidth, expectedY + expectedHeight), new Vector2(corners[2].X, corners[2].Y));
        AssertNear(new Vector2(expectedWidth, expectedHeight), child.Size);
    }

    [Fact]
    public void A_stretched_child_follows_its_parents_size_and_keeps_its_offsets()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent").Transform;
        parent.SizeDelta = new Vector2(200, 100);
        var child = new SceneObject("child", parent).Transform;
        child.StretchOverParent();
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -5);

        // The parent grows after the offsets are set, so the child's size has to follow from the
        // new parent size: 400 - 10 - 30 = 360 wide and 300 - 20 - 5 = 275 high.
        parent.SizeDelta = new Vector2(400, 300);

        AssertNear(new Vector2(360, 275), child.Size);
        AssertNear(new Vector2(10, 20), child.OffsetMin);
        AssertNear(new Vector2(-30, -5), child.OffsetMax);
        // The lower left corner of the enlarged parent is (-200, -150); adding the offset (10, 20)
        // gives (-190, -130).
        AssertNear(new Vector2(-190, -130), new Vector2(child.TransformPoint(new Vector3(child.Rect.Min, 0)).X, child.TransformPoint(new Vector3(child.Rect.Min, 0)).Y));
    }

    [Fact]
    public void A_rectangle_seen_in_another_transforms_space_is_the_box_around_its_turned_corners()
    {
        using var host = new HeadlessHost();
        var turned = new SceneObject("turned").Transform;
        turned.SizeDelta = new Vector2(40, 20);
        turned.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        var space = new SceneObject("space").Transform;
        space.LocalPosition = new Vector3(100, 0, 0);
        space.LocalScale = new Vector3(2, 2, 1);

        // Turned by 90 degrees, the 40×20 rectangle covers x from -10 to 10 and y from -20 to 20.
        // Seen from a space at x = 100 with scale 2, the minimum is ((-10 - 100) / 2, -20 / 2) =
        // (-55, -10) and the size (20 / 2, 40 / 2) = (10, 20).
        var seen = turned.RectIn(space);

        AssertNear(new Vector2(-55, -10), seen.Min);
        AssertNear(new Vector2(10, 20), seen.Size);
    }

    [Fact]
    public void Local_position_and_anchored_position_describe_the_same_place()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent").Transform;
        parent.SizeDelta = new Vector2(200, 100);
        var child = new SceneObject("child", parent).Transform;
        // With both anchors at zero, positions are measured from the parent's lower left corner
        // (-100, -50), so the local (-50, -20) below becomes the anchored (50, 30).
        child.AnchorMin = child.AnchorMax = Vector2.Zero;

        child.LocalPosition = new Vector3(-50, -20, 3);

        AssertNear(new Vector2(50, 30), child.AnchoredPosition);
        Assert.Equal(3, child.LocalPosition.Z);
        // Without a parent there is no rectangle to anchor to, and the anchored position equals
        // the local one.
        child.SetParent(null);
        AssertNear(new Vector2(-50, -20), child.AnchoredPosition);
    }

    /// <summary>
    /// With stretched anchors the parent's span must be taken off: a width of 120 in a 200 wide
    /// parent needs a SizeDelta of -80. With anchors in one point SizeDelta is the size itself. The
    /// other axis must stay as it was.
    /// </summary>
    [Theory]
    [InlineData(RectAxis.Horizontal, 0, 1, 120, 120, 100)]
    [InlineData(RectAxis.Vertical, 0, 1, 40, 200, 40)]
    [InlineData(RectAxis.Horizontal, 0.5f, 0.5f, 70, 70, 100)]
    public void Set_size_with_current_anchors_gives_that_size(RectAxis axis, float anchorMin, float anchorMax, float size, float width, float height)
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent").Transform;
        parent.SizeDelta = new Vector2(200, 100);
        var child = new SceneObject("child", parent).Transform;
        child.AnchorMin = new Vector2(anchorMin);
        child.AnchorMax = new Vector2(anchorMax);
        // Zero makes a stretched child exactly as large as its parent; with point anchors it would
        // leave no size at all, so 100 is used there.
        child.SizeDelta = new Vector2(anchorMax > anchorMin ? 0 : 100, anchorMax > anchorMin ? 0 : 100);

        child.SetSizeWithCurrentAnchors(axis, size);

        AssertNear(new Vector2(width, height), child.Size);
    }

    [Fact]
    public void Screen_points_map_to_the_rectangle_through_the_camera()
    {
        using var host = new HeadlessHost();
        var cameraObject = new SceneObject("camera");
        cameraObject.Transform.Position = new Vector3(100, 50, -10);
        var camera = cameraObject.AddComponent<Camera>();
        var rect = new SceneObject("rect").Transform;
        rect.Position = new Vector3(300, 250, 0);
        rect.LocalScale = new Vector3(2, 2, 1);
        rect.LocalEulerAngles = new Vector3(0, 0, 90);

        // In this setup a screen point is the world position minus the camera's. The local point
        // (10, 0) is scaled to (20, 0), turned to (0, 20) and moved to (300, 270); less (100, 50)
        // that gives (200, 220).
        Assert.True(rect.ScreenPointToLocalPoint(new Vector2(200, 220), camera, out var local));
        AssertNear(new Vector2(10, 0), local);
        Assert.True(rect.ContainsScreenPoint(new Vector2(200, 200), camera));
        // Traced back, this point lies at local (0, -60), outside the rectangle.
        Assert.False(rect.ContainsScreenPoint(new Vector2(320, 200), camera));
        AssertNear(new Vector2(200, 200), rect.ToScreenPoint(camera));
    }

    [Theory]
    [InlineData(0, 0, 90)]
    [InlineData(0, 180, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    public void Euler_angles_read_back_as_they_were_set(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        Assert.True(Rotations.Angle(Rotations.Euler(x, y, z), Rotations.Euler(t.LocalEulerAngles)) < 0.01f);
        // The same rotation can have several triples, such as (0, 180, 0) and (180, 0, 180), so
        // the angles are compared as well as the rotation. The 350 must also come back as 350 and
        // not as -10.
        AssertNear(new Vector3(x, y, z), t.LocalEulerAngles, 0.01f);
    }

    [Fact]
    public void Z_rotation_turns_counterclockwise_on_screen_and_slerp_takes_the_short_arc()
    {
        var turned = Vector3.Transform(Vector3.UnitX, Rotations.Euler(0, 0, 90));
        AssertNear(Vector3.UnitY, turned);
        // The short arc from 350 to 30 is 40 degrees through zero, so halfway is 350 + 20 = 370,
        // that is 10; the long way round would give 190.
        var halfway = Rotations.Slerp(Rotations.Euler(0, 0, 350), Rotations.Euler(0, 0, 30), 0.5f);
        AssertNear(new Vector3(0, 0, 10), Rotations.ToEuler(halfway), 0.01f);
        // A factor above 1 is held at the end: the result is 30, where extrapolating would give
        // 70.
        Assert.True(Rotations.Angle(Rotations.Euler(0, 0, 30), Rotations.Slerp(Rotations.Euler(0, 0, 350), Rotations.Euler(0, 0, 30), 2)) < 0.01f);
    }

    /// <summary>
    /// The tolerance applies to the distance between the points, not to each coordinate. A NaN in
    /// either vector fails the comparison and so the test.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.001f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
