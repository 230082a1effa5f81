using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// What the probe learnt of the display: why no window can open there (null when one can), whether its GL renders in
/// software, and the size of its default screen (0 when unknown; with several monitors, all of them together).
/// </summary>
internal readonly record struct DisplayProbe(string? Problem, bool SoftwareRenderer, int ScreenWidth = 0, int ScreenHeight = 0);

/// <summary>
/// Tries the X display before raylib does: raylib's window layer talks X11 only, and it crashes the process when the
/// display cannot be opened, so that case must be caught here and answered with a message. It also tells whether GL
/// will render in software there, since multisampling must be chosen before the window exists, and how large the
/// screen is, so that the window can be made at its size.
/// </summary>
internal static unsafe class X11Probe
{
    public static DisplayProbe Probe(string? display)
    {
        if (string.IsNullOrWhiteSpace(display))
        {
            return new DisplayProbe("Wild Sigil draws through X11 and DISPLAY is not set (on a Wayland desktop, XWayland provides it).", false);
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var library))
        {
            return new DisplayProbe("Wild Sigil needs the X11 client library (libX11.so.6), which is not installed.", false);
        }

        // The library stays loaded: the window layer opens the same one next.
        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
        var queryExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(library, "XQueryExtension");
        var defaultScreen = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XDefaultScreen");
        var displayWidth = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(library, "XDisplayWidth");
        var displayHeight = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(library, "XDisplayHeight");
        var connection = open(null);
        if (connection == 0)
        {
            return new DisplayProbe($"Wild Sigil cannot connect to the X display \"{display}\" (is the display server running, and may this user use it?).", false);
        }

        var software = SoftwareRendering.Expected(Environment.GetEnvironmentVariable, name => HasExtension(queryExtension, connection, name));
        var screen = defaultScreen(connection);
        var (width, height) = (displayWidth(connection, screen), displayHeight(connection, screen));
        close(connection);
        return new DisplayProbe(null, software, width, height);
    }

    private static bool HasExtension(delegate* unmanaged<nint, byte*, int*, int*, int*, int> queryExtension, nint connection, string name)
    {
        var ascii = new byte[name.Length + 1];
        System.Text.Encoding.ASCII.GetBytes(name, ascii);
        int opcode, firstEvent, firstError;
        fixed (byte* text = ascii)
        {
            return queryExtension(connection, text, &opcode, &firstEvent, &firstError) != 0;
        }
    }
}
