/*
 * Checks which objects receive pointer events, and in what order, for hovering, clicking, dragging
 * and dropping. Small components append "name:event" to one static list, which each scene setup
 * clears before use. Scene builds two images side by side, and Pointer plays one frame: it reports
 * a position and perhaps a button change, then steps the host. The last test reports several
 * presses before a single step, because input between frames must be replayed in order rather than
 * merged.
 */
using System.Numerics;
using Engine.Tests.UI;

namespace Engine.Tests.Events;

public sealed class PointerEventTests
{
    /// <summary>
    /// Screen centres of the two images: the canvas centre (540, 960) moved 200 to either side.
    /// Each image is 100 wide, so a bare gap lies between them.
    /// </summary>
    private static readonly Vector2 Left = new(340, 960);
    private static readonly Vector2 Right = new(740, 960);

    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
    {
        public static readonly List<string> Events = [];

        public void OnPointerDown(PointerEventData eventData) => Record("Down", eventData);

        public void OnPointerUp(PointerEventData eventData) => Record("Up", eventData);

        public void OnPointerClick(PointerEventData eventData) => Record("Click", eventData);

        public void OnPointerEnter(PointerEventData eventData) => Record("Enter", eventData);

        public void OnPointerExit(PointerEventData eventData) => Record("Exit", eventData);

        public void OnBeginDrag(PointerEventData eventData) => Record("BeginDrag", eventData);

        public void OnDrag(PointerEventData eventData) => Record("Drag", eventData);

        public void OnEndDrag(PointerEventData eventData) => Record("EndDrag", eventData);

        public void OnDrop(PointerEventData eventData) => Record("Drop", eventData);

        private void Record(string kind, PointerEventData eventData)
        {
            // The mouse's left button must always arrive as pointer 0.
            Assert.Equal(0, eventData.PointerId);
            Events.Add($"{Name}:{kind}");
        }
    }

    /// <summary>
    /// Has no drag handlers, so a drag that starts on it has to look for one further up the
    /// hierarchy.
    /// </summary>
    private sealed class PressOnly : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public void OnPointerDown(PointerEventData eventData) => Recorder.Events.Add($"{Name}:Down");

        public void OnPointerUp(PointerEventData eventData) => Recorder.Events.Add($"{Name}:Up");

        public void OnPointerClick(PointerEventData eventData) => Recorder.Events.Add($"{Name}:Click");
    }

    private sealed class DragOnly : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnBeginDrag(PointerEventData eventData) => Recorder.Events.Add($"{Name}:BeginDrag");

        /// <summary>
        /// Records the horizontal movement too, so a test can tell whether deltas are counted from
        /// the last position or from the press.
        /// </summary>
        public void OnDrag(PointerEventData eventData) => Recorder.Events.Add($"{Name}:Drag {eventData.Delta.X}");

        public void OnEndDrag(PointerEventData eventData) => Recorder.Events.Add($"{Name}:EndDrag");
    }

    /// <summary>
    /// Builds the two-image scene and runs one frame with the pointer in a corner, away from both,
    /// so that tests start with nothing hovered and an empty list.
    /// </summary>
    private static HeadlessHost Scene()
    {
        var host = new HeadlessHost();
        Recorder.Events.Clear();
        var canvas = UITestScene.RootCanvas("canvas");
        foreach (var (name, x) in new[] { ("left", -200f), ("right", 200f) })
        {
            UITestScene.Add<Image>(name, canvas.Transform, new Vector2(x, 0), new Vector2(100, 100)).SceneObject.AddComponent<Recorder>();
        }

        host.Input.ReportMousePosition(new Vector2(10, 10));
        host.Step();
        return host;
    }

    /// <summary>
    /// Plays exactly one frame. With down left null only the position is reported, so a held button
    /// stays held.
    /// </summary>
    private static void Pointer(HeadlessHost host, Vector2 position, bool? down = null)
    {
        // The position goes first because a button change is taken to happen where the pointer was
        // last reported.
        host.Input.ReportMousePosition(position);
        if (down is { } d)
        {
            host.Input.ReportMouseButton(MouseButton.Left, d);
        }

        host.Step();
    }

    [Fact]
    public void A_press_and_release_over_one_object_clicks_it()
    {
        using var host = Scene();
        Pointer(host, Left);
        Pointer(host, Left, down: true);
        Pointer(host, Left, down: false);
        Assert.Equal(["left:Enter", "left:Down", "left:Up", "left:Click"], Recorder.Events);
    }

    [Fact]
    public void A_release_elsewhere_goes_to_the_pressed_object_without_a_click()
    {
        using var host = Scene();
        Pointer(host, Left);
        Pointer(host, Left, down: true);
        // About 5 pixels from the press, which is still too short to begin a drag.
        Pointer(host, new Vector2(345, 962));
        Pointer(host, Right, down: false);
        // The jump to the right image does start a drag, so those events are filtered out. Hover
        // changes are delivered before the release, and Up goes to the object that was pressed,
        // not the one under the pointer.
        Assert.Equal(["left:Enter", "left:Down", "left:Exit", "right:Enter", "left:Up", "right:Drop"], Recorder.Events.Where(e => !e.Contains("Drag")));
        Assert.DoesNotContain("right:Up", Recorder.Events);
        Assert.DoesNotContain("left:Click", Recorder.Events);
    }

    [Fact]
    public void A_drag_starts_past_the_threshold_and_ends_with_a_drop_under_the_pointer()
    {
        using var host = Scene();
        Pointer(host, Left);
        Pointer(host, Left, down: true);
        // 6 pixels do not start a drag and 10 do, so the threshold lies between them.
        Pointer(host, Left + new Vector2(6, 0));
        Assert.DoesNotContain("left:BeginDrag", Recorder.Events);
        Pointer(host, Left + new Vector2(10, 0));
        // A frame without movement raises no Drag, which is why the list below has just two of
        // them.
        Pointer(host, Left + new Vector2(10, 0));
        Pointer(host, Right);
        Pointer(host, Right, down: false);
        // On release the order is Up, then Drop on the object under the pointer, then EndDrag; the
        // click is lost once a drag has begun.
        Assert.Equal(
            ["left:Enter", "left:Down", "left:BeginDrag", "left:Drag", "left:Exit", "right:Enter", "left:Drag", "left:Up", "right:Drop", "left:EndDrag"],
            Recorder.Events);
    }

    [Fact]
    public void A_drag_taken_by_another_object_cancels_the_click_but_the_pressed_object_still_gets_its_release()
    {
        using var host = new HeadlessHost();
        Recorder.Events.Clear();
        var canvas = UITestScene.RootCanvas("canvas");
        var row = UITestScene.Add<DragOnly>("row", canvas.Transform, Vector2.Zero, new Vector2(600, 200));
        // The card lies on top and takes the press, while its parent row is the nearest object
        // that handles drags.
        UITestScene.Add<Image>("card", row.Transform, Vector2.Zero, new Vector2(100, 100)).SceneObject.AddComponent<PressOnly>();
        var centre = new Vector2(540, 960);
        Pointer(host, centre);

        Pointer(host, centre, down: true);
        Pointer(host, centre + new Vector2(20, 0));
        Pointer(host, centre + new Vector2(5, 0));
        Pointer(host, centre, down: false);

        // Deltas run from frame to frame: 20, then 5 - 20 = -15, then 0 - 5 = -5 in the release
        // frame. The pointer ends where it was pressed, yet no click follows because the row has
        // taken the drag.
        Assert.Equal(["card:Down", "row:BeginDrag", "row:Drag 20", "row:Drag -15", "row:Drag -5", "card:Up", "row:EndDrag"], Recorder.Events);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_handler_and_enter_reaches_every_hovered_ancestor()
    {
        using var host = new HeadlessHost();
        Recorder.Events.Clear();
        var canvas = UITestScene.RootCanvas("canvas");
        var panel = UITestScene.Add<Recorder>("panel", canvas.Transform, Vector2.Zero, new Vector2(600, 200));
        // The image is what the pointer hits, but it has no handlers, so events climb to the
        // panel.
        UITestScene.Add<Image>("plain", panel.Transform, Vector2.Zero, new Vector2(100, 100));
        var centre = new Vector2(540, 960);
        host.Step();
        Pointer(host, centre);

        Pointer(host, centre, down: true);
        Pointer(host, centre, down: false);
        // Outside the 600 by 200 panel around the centre, so hovering ends.
        Pointer(host, new Vector2(5, 5));

        Assert.Equal(["panel:Enter", "panel:Down", "panel:Up", "panel:Click", "panel:Exit"], Recorder.Events);
        Assert.False(host.EventSystem.GetPointer(0)!.IsPressed);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_button_clicks_only_while_it_and_its_groups_are_interactable(bool interactable, bool groupInteractable, int clicks)
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.RootCanvas("canvas");
        // The group sits on the canvas, an ancestor of the button, so its setting has to be
        // inherited.
        canvas.SceneObject.AddComponent<CanvasGroup>().Interactable = groupInteractable;
        var image = UITestScene.Add<Image>("button", canvas.Transform, Vector2.Zero, new Vector2(100, 100));
        var button = image.SceneObject.AddComponent<Button>();
        button.Interactable = interactable;
        var clicked = 0;
        button.OnClick.AddListener(() => clicked++);
        var centre = new Vector2(540, 960);
        Pointer(host, centre);

        Pointer(host, centre, down: true);
        Pointer(host, centre, down: false);

        Assert.Equal(clicks, clicked);
    }

    /// <summary>Presses and releases all between two frames ("L" left object, "R" right, "M" the bare middle; "+" down, "-" up).</summary>
    [Theory]
    [InlineData("L+ L-", "left:Enter left:Down left:Up left:Click")]
    [InlineData("L+ L- R+ R-", "left:Enter left:Down left:Up left:Click left:Exit right:Enter right:Down right:Up right:Click")]
    [InlineData("L+ L- L+ L-", "left:Enter left:Down left:Up left:Click left:Down left:Up left:Click")]
    [InlineData("L+ R-", "left:Enter left:Down left:Exit right:Enter left:BeginDrag left:Drag left:Up right:Drop left:EndDrag")]
    [InlineData("M+ L-", "left:Enter")]
    public void Each_press_and_release_between_two_frames_is_taken_in_order_where_it_happened(string reports, string expected)
    {
        // Scene has already run a frame, so the expected events come only from the reports below.
        using var host = Scene();
        foreach (var report in reports.Split(' '))
        {
            // 'M' and any other letter fall to the gap between the images. "M+ L-" therefore
            // presses nothing, and the release over the left image gives neither Up nor Click.
            host.Input.ReportMousePosition(report[0] switch { 'L' => Left, 'R' => Right, _ => new Vector2(540, 960) });
            host.Input.ReportMouseButton(MouseButton.Left, report[1] == '+');
        }

        // A single step has to work through the whole queue. For "L+ R-" that includes a complete
        // drag, from BeginDrag to EndDrag, within one frame.
        host.Step();

        Assert.Equal(expected, string.Join(' ', Recorder.Events));
    }
}
