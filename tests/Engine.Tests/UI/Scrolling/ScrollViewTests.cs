/*
 * Checks how drags, the wheel, inertia and normalized positions move the content of a scroll view.
 * Input is reported to a headless host and takes effect when it steps. Content is anchored at its
 * upper left, so its position is (0, 0) at the start, x falls towards the right end and y rises
 * towards the bottom. The limits are the content size minus the 400 × 300 viewport.
 */
using System.Numerics;

namespace Engine.Tests.UI.Scrolling;

public sealed class ScrollViewTests
{
    /// <summary>
    /// The content can move 1000 − 400 = 600 to the left and 900 − 300 = 600 up, so x stays within
    /// −600 to 0 and y within 0 to 600. A disabled axis ignores its part of the drag.
    /// </summary>
    [Theory]
    [InlineData(-100, 50, true, -100, 50)]
    [InlineData(300, -40, true, 0, 0)]
    [InlineData(-2000, 2000, true, -600, 600)]
    [InlineData(-100, 50, false, 0, 50)]
    public void Dragging_moves_the_content_with_the_pointer_and_keeps_it_over_the_viewport(float dx, float dy, bool horizontal, float x, float y)
    {
        using var host = new HeadlessHost();
        var scroll = ScrollScene.Create(new Vector2(1000, 900));
        // Without this, the content would glide on after the release and miss the exact position.
        scroll.Inertia = false;
        scroll.Horizontal = horizontal;

        ScrollScene.Drag(host, new Vector2(dx, dy));

        Assert.Equal(new Vector2(x, y), scroll.Content!.AnchoredPosition);
        Assert.False(scroll.IsDragging);
    }

    [Fact]
    public void Dragging_back_from_an_edge_moves_the_content_at_once()
    {
        using var host = new HeadlessHost();
        var scroll = ScrollScene.Create(new Vector2(1000, 900));
        scroll.Inertia = false;
        // Dragging down at the top edge goes nowhere, and the pointer ends 200 below its start.
        ScrollScene.Drag(host, new Vector2(0, -200), release: false);
        Assert.Equal(Vector2.Zero, scroll.Content!.AnchoredPosition);

        host.Input.ReportMousePosition(ScrollScene.Centre + new Vector2(0, -150));
        host.Step();

        // The pointer came back by 50 and the content moved by 50. The blocked 200 is not stored
        // up; if it were, the pointer would have to return to its start first.
        Assert.Equal(new Vector2(0, 50), scroll.Content.AnchoredPosition);
    }

    [Theory]
    [InlineData(1.0)]
    [InlineData(0.0)]
    public void Released_while_moving_the_content_glides_on_in_real_time_and_stops(double timeScale)
    {
        using var host = new HeadlessHost();
        var scroll = ScrollScene.Create(new Vector2(400, 5000));
        // A time scale of 0 would freeze the glide if it ran on scaled time.
        Time.TimeScale = timeScale;

        ScrollScene.Drag(host, new Vector2(0, 200), release: false);
        Assert.Equal(200, scroll.Content!.AnchoredPosition.Y);
        host.Input.ReportMouseButton(MouseButton.Left, false);
        host.RunFor(5);
        var stopped = scroll.Content.AnchoredPosition.Y;
        host.StepFrames(10);

        Assert.True(stopped > 300, $"glided to {stopped}");
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // Ten more frames must not move the content, which shows that it has really come to rest.
        Assert.Equal(stopped, scroll.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer()
    {
        using var host = new HeadlessHost();
        var scroll = ScrollScene.Create(new Vector2(1000, 900));
        host.Input.ReportMousePosition(ScrollScene.Centre);
        host.Step();

        host.Input.ReportMouseWheel(-2);
        host.Step();
        // Two notches down move the content up by 80, so one notch is worth 40.
        Assert.Equal(new Vector2(0, 80), scroll.Content!.AnchoredPosition);

        scroll.Vertical = false;
        host.Input.ReportMouseWheel(-1);
        host.Step();
        // With vertical scrolling off, the wheel drives the horizontal axis instead, and y keeps
        // its 80.
        Assert.Equal(new Vector2(-40, 80), scroll.Content.AnchoredPosition);
    }

    [Fact]
    public void The_normalized_position_moves_the_content_and_its_changes_are_reported_once_per_frame()
    {
        using var host = new HeadlessHost();
        var scroll = ScrollScene.Create(new Vector2(1000, 900));
        var reported = new List<Vector2>();
        scroll.OnValueChanged.AddListener(reported.Add);
        host.Step();
        // Normalized x runs from 0 at the left to 1 at the right, but y from 1 at the top to 0 at
        // the bottom.
        Assert.Equal(new Vector2(0, 1), scroll.NormalizedPosition);

        scroll.NormalizedPosition = new Vector2(0.5f, 0);
        scroll.HorizontalNormalizedPosition = 1;
        Assert.Equal(new Vector2(-600, 600), scroll.Content!.AnchoredPosition);
        host.StepFrames(3);

        // Two changes in one frame give one report, with the final value. Neither the starting
        // position nor the idle frames add another.
        Assert.Equal([new Vector2(1, 0)], reported);
    }

    [Fact]
    public void Content_smaller_than_the_viewport_sits_at_its_upper_left()
    {
        using var host = new HeadlessHost();
        var scroll = ScrollScene.Create(new Vector2(200, 100));
        scroll.Content!.AnchoredPosition = new Vector2(50, -70);

        host.Step();

        Assert.Equal(Vector2.Zero, scroll.Content.AnchoredPosition);
        // With no room to scroll, the normalized position reads as the upper-left start.
        Assert.Equal(new Vector2(0, 1), scroll.NormalizedPosition);
    }
}
