namespace Engine;

/// <summary>
/// The keyboard and the mouse as of the current frame. The backend reports each key and button as it goes down or up
/// (the pointer's position before its buttons), the wheel's turns and the typed characters; a frame reads everything
/// reported since the previous one. A press and its release between two frames are both seen: the key or button reads
/// as gone down and come up in that frame, and the pointer events take each press and release in order, where it happened.
/// </summary>
public sealed partial class InputState
{
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    private readonly bool[] reported = new bool[KeyCount];
    private readonly bool[] reportedDown = new bool[KeyCount];
    private readonly bool[] reportedUp = new bool[KeyCount];
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] wentDown = new bool[KeyCount];
    private readonly bool[] wentUp = new bool[KeyCount];

    /// <summary>Backend side: the key went down or up; a report of the state it already has (a held key's repeat) is no event.</summary>
    public void ReportKey(KeyCode key, bool down)
    {
        var index = (int)key;
        if (reported[index] == down)
        {
            return;
        }

        reported[index] = down;
        (down ? reportedDown : reportedUp)[index] = true;
    }

    /// <summary>Whether the key is down after this frame's events.</summary>
    public bool GetKey(KeyCode key) => held[(int)key];

    /// <summary>Whether the key went down since the previous frame (also when it came up again before this frame).</summary>
    public bool GetKeyDown(KeyCode key) => wentDown[(int)key];

    /// <summary>Whether the key came up since the previous frame.</summary>
    public bool GetKeyUp(KeyCode key) => wentUp[(int)key];

    /// <summary>What was reported since the previous frame becomes this frame's state.</summary>
    internal void BeginFrame()
    {
        Array.Copy(reported, held, KeyCount);
        Array.Copy(reportedDown, wentDown, KeyCount);
        Array.Copy(reportedUp, wentUp, KeyCount);
        Array.Clear(reportedDown);
        Array.Clear(reportedUp);
        BeginPointerFrame();
        BeginTextFrame();
    }
}
