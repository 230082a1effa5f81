/*
 * Checks when a toggle changes state, shows its checkmark and raises its event. One test sends
 * real pointer input through a headless host, which acts on it when stepped; the other sets the
 * state directly and needs no step.
 */
using System.Numerics;

namespace Engine.Tests.UI.Controls;

public sealed class ToggleTests
{
    private static readonly Vector2 Centre = new(540, 960);

    /// <summary>
    /// Press and release are reported in separate steps, so the host sees the button go down in one
    /// frame and up in a later one.
    /// </summary>
    private static void Click(HeadlessHost host)
    {
        host.Input.ReportMousePosition(Centre);
        host.Input.ReportMouseButton(MouseButton.Left, true);
        host.Step();
        host.Input.ReportMouseButton(MouseButton.Left, false);
        host.Step();
    }

    [Theory]
    [InlineData(true, true, 2)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_click_flips_the_toggle_while_it_is_interactable(bool interactable, bool groupInteractable, int flips)
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.RootCanvas("canvas");
        var toggle = UITestScene.Add<Image>("toggle", canvas.Transform, Vector2.Zero, new Vector2(100, 100)).SceneObject.AddComponent<Toggle>();
        var mark = new SceneObject("mark", toggle.Transform);
        toggle.Checkmark = mark;
        toggle.Interactable = interactable;
        canvas.SceneObject.AddComponent<CanvasGroup>().Interactable = groupInteractable;
        var states = new List<bool>();
        toggle.OnValueChanged.AddListener(states.Add);
        // Assigning the checkmark already hides it, before the first step, because the toggle
        // starts off.
        Assert.False(mark.ActiveSelf);
        host.Step();

        Click(host);
        var afterOne = (toggle.IsOn, mark.ActiveSelf);
        Click(host);

        Assert.Equal((flips > 0, flips > 0), afterOne);
        // Two clicks give true then false; a block on the toggle or on the canvas group leaves the
        // list empty.
        Assert.Equal(flips == 2 ? [true, false] : [], states);
    }

    [Fact]
    public void Setting_the_state_shows_the_mark_and_raises_the_event_only_for_a_change()
    {
        using var host = new HeadlessHost();
        var toggle = new SceneObject("toggle").AddComponent<Toggle>();
        var mark = new SceneObject("mark", toggle.Transform);
        toggle.Checkmark = mark;
        var states = new List<bool>();
        toggle.OnValueChanged.AddListener(states.Add);

        toggle.IsOn = true;
        toggle.IsOn = true;
        // The silent setter still hides the mark, but adds nothing to the list.
        toggle.SetIsOnWithoutNotify(false);

        Assert.Equal([true], states);
        Assert.False(mark.ActiveSelf);
    }
}
