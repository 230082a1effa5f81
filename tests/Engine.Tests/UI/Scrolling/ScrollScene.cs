using System.Numerics;

namespace Engine.Tests.UI.Scrolling;

/// <summary>
/// A 400 × 300 scroll view in the middle of the default 1080 × 1920 screen (x 340 to 740, y 810 to 1110 in pixels),
/// hit through an image and clipped by a rect mask, with its content anchored at its upper-left corner.
/// </summary>
internal static class ScrollScene
{
    public static readonly Vector2 Centre = new(540, 960);

    public static ScrollView Create(Vector2 contentSize)
    {
        var canvas = UITestScene.RootCanvas("canvas");
        var view = UITestScene.Add<Image>("view", canvas.Transform, Vector2.Zero, new Vector2(400, 300));
        view.SceneObject.AddComponent<RectMask>();
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        var content = new SceneObject("content", view.Transform).Transform;
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 1);
        content.SizeDelta = contentSize;
        scroll.Content = content;
        return scroll;
    }

    /// <summary>Presses at the centre, moves by the offset in small steps and waits a frame, still pressed.</summary>
    public static void Drag(HeadlessHost host, Vector2 offset, bool release = true)
    {
        host.Input.ReportMousePosition(Centre);
        host.Step();
        host.Input.ReportMouseButton(MouseButton.Left, true);
        host.Step();
        for (var i = 1; i <= 5; i++)
        {
            host.Input.ReportMousePosition(Centre + (offset * i / 5));
            host.Step();
        }

        if (release)
        {
            host.Input.ReportMouseButton(MouseButton.Left, false);
            host.Step();
        }
    }
}
