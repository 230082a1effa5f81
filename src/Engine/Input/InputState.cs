namespace Engine;

/// <summary>
/// The keyboard and the mouse as of the current frame. The backend reports each key and button as it goes down or up
/// (the pointer's position before its buttons), the wheel's turns and the typed characters; a frame reads everything
/// reported since the previous one. A press and its release between two frames are both seen: the key or button reads
/// as gone down and come up in that frame, and the pointer events take each press and release in order, where it happened.
/// </summary>
public sealed partial class InputState
{
    private readonly SwitchStates keys = new(Enum.GetValues<KeyCode>().Length);

    /// <summary>Backend side: the key went down or up; a report of the state it already has (a held key's repeat) is no event.</summary>
    public void ReportKey(KeyCode key, bool down) => keys.Report((int)key, down);

    /// <summary>Whether the key is down after this frame's events.</summary>
    public bool GetKey(KeyCode key) => keys.Held((int)key);

    /// <summary>Whether the key went down since the previous frame (also when it came up again before this frame).</summary>
    public bool GetKeyDown(KeyCode key) => keys.WentDown((int)key);

    /// <summary>Whether the key came up since the previous frame.</summary>
    public bool GetKeyUp(KeyCode key) => keys.WentUp((int)key);

    /// <summary>What was reported since the previous frame becomes this frame's state.</summary>
    internal void BeginFrame()
    {
        keys.BeginFrame();
        BeginPointerFrame();
        BeginTextFrame();
    }
}
