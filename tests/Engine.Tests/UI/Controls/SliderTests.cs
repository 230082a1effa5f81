/*
 * Checks a slider's value handling: limiting it to the range, moving the fill and handle anchors,
 * raising the change event and following the pointer. Create supplies a slider of known pixel
 * extent, so a pointer position translates directly into an expected value. The tests that set
 * values in code need no frame step, while the pointer test steps the host after each input
 * report.
 */
using System.Numerics;

namespace Engine.Tests.UI.Controls;

public sealed class SliderTests
{
    /// <summary>A 400-wide slider at the screen's centre (x 340 to 740 in pixels), with a fill and a handle on its track.</summary>
    private static Slider Create()
    {
        var canvas = UITestScene.RootCanvas("canvas");
        var slider = UITestScene.Add<Image>("slider", canvas.Transform, Vector2.Zero, new Vector2(400, 40)).SceneObject.AddComponent<Slider>();
        var fill = new SceneObject("fill", slider.Transform).Transform;
        // The fill's anchor height is set here, and the tests expect the slider to change the
        // horizontal part alone.
        fill.AnchorMax = new Vector2(0, 1);
        slider.FillRect = fill;
        slider.HandleRect = new SceneObject("handle", slider.Transform).Transform;
        return slider;
    }

    /// <summary>
    /// A value of 2.5 in 0 to 10 gives the fraction 0.25. An empty range such as 5 to 5 has no
    /// width to divide by, and the fraction is then 0.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 2.5f, 2.5f, 0.25f)]
    [InlineData(0, 10, 12, 10, 1)]
    [InlineData(-1, 1, -3, -1, 0)]
    [InlineData(5, 5, 7, 5, 0)]
    public void The_value_stays_in_its_range_and_the_fill_and_handle_follow_it(float min, float max, float set, float value, float fraction)
    {
        using var host = new HeadlessHost();
        var slider = Create();
        slider.MinValue = min;
        slider.MaxValue = max;

        slider.Value = set;

        Assert.Equal(value, slider.Value);
        Assert.Equal(fraction, slider.NormalizedValue, 5);
        Assert.Equal(new Vector2(fraction, 1), slider.FillRect!.AnchorMax);
        Assert.Equal(new Vector2(fraction, 0.5f), slider.HandleRect!.AnchorMin);
    }

    [Fact]
    public void Only_a_change_raises_the_event()
    {
        using var host = new HeadlessHost();
        var slider = Create();
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        slider.Value = 0.5f;
        // Setting the same value again must stay silent, so the log holds two entries for three
        // assignments.
        slider.Value = 0.5f;
        slider.NormalizedValue = 0.1f;

        Assert.Equal([0.5f, 0.1f], values);
        Assert.Equal(0.1f, slider.Value);
    }

    /// <summary>
    /// A pointer at x 440 is 100 pixels into the 400-pixel track, hence 0.25. If either the slider
    /// or its canvas group is not interactable, the value stays at 0.5.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0.25f, 0)]
    [InlineData(false, true, 0.5f, 0.5f)]
    [InlineData(true, false, 0.5f, 0.5f)]
    public void Pressing_and_dragging_set_the_value_under_the_pointer_while_interactable(bool interactable, bool groupInteractable, float pressed, float dragged)
    {
        using var host = new HeadlessHost();
        var slider = Create();
        slider.Interactable = interactable;
        slider.SceneObject.AddComponent<CanvasGroup>().Interactable = groupInteractable;
        // Assigning in code works even when interaction is off; the flags hold back the pointer
        // alone.
        slider.Value = 0.5f;
        host.Input.ReportMousePosition(new Vector2(440, 960));
        // Puts the pointer over the slider in a frame of its own before the button goes down.
        host.Step();

        host.Input.ReportMouseButton(MouseButton.Left, true);
        host.Step();
        var onPress = slider.Value;
        // This lies left of the track's edge at 340, so the drag must go on outside the slider and
        // stop at 0.
        host.Input.ReportMousePosition(new Vector2(200, 965));
        host.Step();

        Assert.Equal(pressed, onPress);
        Assert.Equal(dragged, slider.Value);
    }
}
