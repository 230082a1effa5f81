/*
 * Drives a headless host's pointer over a full-screen image and records, as strings in a list,
 * which UIEventListener callbacks run and in what order. Each test builds its image with Target,
 * subscribes, moves or presses the pointer, then compares the whole list, so a missing, extra or
 * misplaced event fails. The test framework makes a new instance for each test, so no test sees
 * another's host.
 */
using Engine;
using Game.UI;

namespace WildSigil.Tests.Appframe.Tools;

/// <summary>The pointer relay turns the engine's pointer events on its object into callbacks.</summary>
public sealed class UIEventListenerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Press_hover_click_and_release_reach_their_callbacks_with_the_object()
    {
        var target = Target();
        var listener = UIEventListener.Get(target)!;
        var seen = new List<string>();
        listener.onClick = (go, _) => seen.Add("click " + go.Name);
        listener.onPress = (go, down, _) => seen.Add((down ? "down " : "up ") + go.Name);
        listener.onHover = (go, inside, _) => seen.Add((inside ? "enter " : "exit ") + go.Name);

        // A single ClickAt accounts for enter, down, up and click; moving to (-10, -10) takes the
        // pointer off the screen, and so off the image, which gives the exit.
        host.ClickAt(HeadlessInput.ScreenCentre);
        host.MoveTo(new System.Numerics.Vector2(-10, -10));

        Assert.Equal(["enter Target", "down Target", "up Target", "click Target", "exit Target"], seen);
        Assert.Same(listener, UIEventListener.Get(target));
        Assert.Null(UIEventListener.Get(null));
    }

    [Fact]
    public void A_drag_reaches_begin_each_move_and_end()
    {
        var listener = UIEventListener.Get(Target())!;
        var seen = new List<string>();
        listener.onBeginDrag = (_, _) => seen.Add("begin");
        listener.onDrag = (_, _) => seen.Add("drag");
        listener.onEndDrag = (_, _) => seen.Add("end");

        host.MoveTo(HeadlessInput.ScreenCentre);
        host.PressButton(true);
        // The button is held over both moves, so the list holds two drag entries between one begin
        // and one end.
        host.MoveTo(HeadlessInput.ScreenCentre + new System.Numerics.Vector2(40, 0));
        host.MoveTo(HeadlessInput.ScreenCentre + new System.Numerics.Vector2(80, 0));
        host.PressButton(false);

        Assert.Equal(["begin", "drag", "drag", "end"], seen);
    }

    /// <summary>A full-screen image on a canvas, drawn once so that the pointer can hit it.</summary>
    private SceneObject Target()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var target = new SceneObject("Target", canvas.Transform);
        target.AddComponent<Image>().RectTransform.StretchOverParent();
        host.Step();
        return target;
    }
}
