using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Tries the X display before raylib does: raylib's window layer talks X11 only, and it crashes the process when the
/// display cannot be opened, so that case must be caught here and answered with a message.
/// </summary>
internal static unsafe class X11Probe
{
    /// <summary>Null when the display opens; otherwise why not, in words for the player.</summary>
    public static string? WhyNot(string? display)
    {
        if (string.IsNullOrWhiteSpace(display))
        {
            return "Wild Sigil draws through X11 and DISPLAY is not set (on a Wayland desktop, XWayland provides it).";
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var library))
        {
            return "Wild Sigil needs the X11 client library (libX11.so.6), which is not installed.";
        }

        try
        {
            var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
            var connection = open(null);
            if (connection == 0)
            {
                return $"Wild Sigil cannot connect to the X display \"{display}\" (is the display server running, and may this user use it?).";
            }

            close(connection);
            return null;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
