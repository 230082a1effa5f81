namespace Engine;

/// <summary>
/// The keyboard and the mouse as of the current frame. The backend reports which keys and buttons are held, where the
/// pointer is (screen pixels, origin bottom-left) and how far the wheel turned; the state derives the press and release
/// edges against the previous frame. A button pressed and released between two frames still counts as held for one frame.
/// Typed characters are reported as they come and read as the frame's <see cref="TypedText"/>.
/// </summary>
public sealed partial class InputState
{
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] heldBefore = new bool[KeyCount];
    private readonly bool[] reported = new bool[KeyCount];

    /// <summary>Backend side: the key is down now (kept until reported up).</summary>
    public void ReportKey(KeyCode key, bool down) => reported[(int)key] = down;

    public bool GetKey(KeyCode key) => held[(int)key];

    public bool GetKeyDown(KeyCode key) => held[(int)key] && !heldBefore[(int)key];

    public bool GetKeyUp(KeyCode key) => !held[(int)key] && heldBefore[(int)key];

    /// <summary>Takes the reported keys as this frame's state.</summary>
    internal void BeginFrame()
    {
        Array.Copy(held, heldBefore, KeyCount);
        Array.Copy(reported, held, KeyCount);
        BeginPointerFrame();
        BeginTextFrame();
    }
}
