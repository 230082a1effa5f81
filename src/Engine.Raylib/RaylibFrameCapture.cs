using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Saves the window's back buffer as a PNG file: the frame drawn so far, letterbox bars included.</summary>
public sealed class RaylibFrameCapture : IFrameCapture
{
    public bool SavePng(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);

        // Draws still batched would be missing from the picture.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            return RL.ExportImage(image, path);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
