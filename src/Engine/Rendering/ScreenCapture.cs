namespace Engine;

/// <summary>What a window backend offers to save the frame it has drawn as a PNG file.</summary>
public interface IFrameCapture
{
    /// <summary>Saves the frame drawn so far; call at the end of a frame, after drawing. False when it could not be saved.</summary>
    bool SavePng(string path);
}

/// <summary>The frame capture of the running window, bound by the program; none without a window.</summary>
public static class ScreenCapture
{
    public static IFrameCapture? Backend { get; set; }
}
