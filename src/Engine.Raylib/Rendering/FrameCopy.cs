using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// A copy of the window's back buffer on the device, to put back on a frame that draws the same picture again. A
/// copy costs one block transfer, where drawing the frame again samples every quad's texture (in software, every
/// pixel of every quad on the processor).
/// </summary>
internal sealed partial class FrameCopy : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    private uint framebuffer;
    private uint colorTexture;
    private int width;
    private int height;

    /// <summary>Whether a copy of the last frame is held.</summary>
    public bool Held { get; private set; }

    /// <summary>Copies the back buffer as drawn so far; false when the device could not make room for it.</summary>
    public bool Take(int windowWidth, int windowHeight)
    {
        Held = EnsureTarget(windowWidth, windowHeight);
        if (Held)
        {
            Transfer(0, framebuffer);
        }

        return Held;
    }

    /// <summary>Puts the copy back into the back buffer, over whatever it holds.</summary>
    public void Show() => Transfer(framebuffer, 0);

    /// <summary>The next frame draws something else: the copy no longer stands for it.</summary>
    public void Drop() => Held = false;

    public void Dispose()
    {
        Release();
        Held = false;
    }

    private void Transfer(uint from, uint to)
    {
        // The scissor rectangle and the batch's pending quads would otherwise cut into or land over the copy.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
    }

    private unsafe bool EnsureTarget(int windowWidth, int windowHeight)
    {
        if (framebuffer != 0 && width == windowWidth && height == windowHeight)
        {
            return true;
        }

        Release();
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return false;
        }

        width = windowWidth;
        height = windowHeight;
        framebuffer = Rlgl.LoadFramebuffer();
        colorTexture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, colorTexture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (framebuffer != 0 && Rlgl.FramebufferComplete(framebuffer))
        {
            return true;
        }

        Release();
        return false;
    }

    // The binding of this call lacks its parameters; raylib's own function takes them.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    private void Release()
    {
        if (framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
        }

        if (colorTexture != 0)
        {
            Rlgl.UnloadTexture(colorTexture);
        }

        framebuffer = 0;
        colorTexture = 0;
    }
}
