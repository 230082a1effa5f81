using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

public sealed partial class InputState
{
    private readonly SwitchStates buttons = new(Enum.GetValues<MouseButton>().Length);
    private List<PointerButtonEvent> reportedButtons = new(8);
    private List<PointerButtonEvent> frameButtons = new(8);
    private Vector2 reportedPosition;
    private float reportedWheel;

    /// <summary>Pointer position this frame, in screen pixels from the bottom-left corner.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Wheel movement since the previous frame (positive away from the user).</summary>
    public float MouseWheel { get; private set; }

    /// <summary>Every button press and release since the previous frame, in the order they happened.</summary>
    public ReadOnlySpan<PointerButtonEvent> ButtonEvents => CollectionsMarshal.AsSpan(frameButtons);

    /// <summary>Backend side: where the pointer is now; a button reported next happened here.</summary>
    public void ReportMousePosition(Vector2 screenPosition) => reportedPosition = screenPosition;

    /// <summary>Backend side: a button went down or up at the last reported position; a report of the state it already has is no event.</summary>
    public void ReportMouseButton(MouseButton button, bool down)
    {
        if (buttons.Report((int)button, down))
        {
            reportedButtons.Add(new PointerButtonEvent(button, down, reportedPosition));
        }
    }

    /// <summary>Backend side: the wheel moved; movements add up until the next frame.</summary>
    public void ReportMouseWheel(float delta) => reportedWheel += delta;

    /// <summary>Whether the button is down after this frame's events.</summary>
    public bool GetMouseButton(MouseButton button) => buttons.Held((int)button);

    /// <summary>Whether the button went down since the previous frame (also when it came up again before this frame).</summary>
    public bool GetMouseButtonDown(MouseButton button) => buttons.WentDown((int)button);

    /// <summary>Whether the button came up since the previous frame.</summary>
    public bool GetMouseButtonUp(MouseButton button) => buttons.WentUp((int)button);

    private void BeginPointerFrame()
    {
        (frameButtons, reportedButtons) = (reportedButtons, frameButtons);
        reportedButtons.Clear();
        buttons.BeginFrame();
        MousePosition = reportedPosition;
        MouseWheel = reportedWheel;
        reportedWheel = 0;
    }
}
