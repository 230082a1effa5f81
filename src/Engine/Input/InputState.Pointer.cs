using System.Numerics;

namespace Engine;

public sealed partial class InputState
{
    private const int ButtonCount = 3;

    private readonly bool[] buttonHeld = new bool[ButtonCount];
    private readonly bool[] buttonHeldBefore = new bool[ButtonCount];
    private readonly bool[] buttonReported = new bool[ButtonCount];
    private readonly bool[] buttonPressLatched = new bool[ButtonCount];
    private Vector2 reportedPosition;
    private float reportedWheel;

    /// <summary>Pointer position this frame, in screen pixels from the bottom-left corner.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Wheel movement since the previous frame (positive away from the user).</summary>
    public float MouseWheel { get; private set; }

    /// <summary>Backend side: where the pointer is now.</summary>
    public void ReportMousePosition(Vector2 screenPosition) => reportedPosition = screenPosition;

    /// <summary>Backend side: a button is down now (kept until reported up).</summary>
    public void ReportMouseButton(MouseButton button, bool down)
    {
        buttonReported[(int)button] = down;
        if (down)
        {
            buttonPressLatched[(int)button] = true;
        }
    }

    /// <summary>Backend side: the wheel moved; movements add up until the next frame.</summary>
    public void ReportMouseWheel(float delta) => reportedWheel += delta;

    public bool GetMouseButton(MouseButton button) => buttonHeld[(int)button];

    public bool GetMouseButtonDown(MouseButton button) => buttonHeld[(int)button] && !buttonHeldBefore[(int)button];

    public bool GetMouseButtonUp(MouseButton button) => !buttonHeld[(int)button] && buttonHeldBefore[(int)button];

    private void BeginPointerFrame()
    {
        for (var i = 0; i < ButtonCount; i++)
        {
            buttonHeldBefore[i] = buttonHeld[i];
            var pressedInBetween = buttonPressLatched[i] && !buttonHeld[i];
            buttonHeld[i] = buttonReported[i] || pressedInBetween;
            buttonPressLatched[i] = false;
        }

        MousePosition = reportedPosition;
        MouseWheel = reportedWheel;
        reportedWheel = 0;
    }
}
