namespace Engine;

/// <summary>
/// Keys or buttons as the backend reports them going down and up, read a frame at a time: which are down after the
/// frame's reports, and which went down or came up since the previous frame (both, for a press and its release
/// between two frames).
/// </summary>
internal sealed class SwitchStates(int count)
{
    private readonly bool[] reported = new bool[count];
    private readonly bool[] reportedDown = new bool[count];
    private readonly bool[] reportedUp = new bool[count];
    private readonly bool[] held = new bool[count];
    private readonly bool[] wentDown = new bool[count];
    private readonly bool[] wentUp = new bool[count];

    /// <summary>Takes a report; false for one of the state the switch already has (a held key's repeat), which is no event.</summary>
    public bool Report(int index, bool down)
    {
        if (reported[index] == down)
        {
            return false;
        }

        reported[index] = down;
        (down ? reportedDown : reportedUp)[index] = true;
        return true;
    }

    public bool Held(int index) => held[index];

    public bool WentDown(int index) => wentDown[index];

    public bool WentUp(int index) => wentUp[index];

    /// <summary>What was reported since the previous frame becomes this frame's state.</summary>
    public void BeginFrame()
    {
        Array.Copy(reported, held, held.Length);
        Array.Copy(reportedDown, wentDown, wentDown.Length);
        Array.Copy(reportedUp, wentUp, wentUp.Length);
        Array.Clear(reportedDown);
        Array.Clear(reportedUp);
    }
}
