using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>What the probe learnt of the display: why no window can open there (null when one can), and whether its GL renders in software.</summary>
internal readonly record struct DisplayProbe(string? Problem, bool SoftwareRenderer);

/// <summary>
/// Tries the X display before raylib does: raylib's window layer talks X11 only, and it crashes the process when the
/// display cannot be opened, so that case must be caught here and answered with a message. It also tells whether GL
/// will render in software there, since multisampling must be chosen before the window exists.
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

        try
        {
            var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
            var queryExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(library, "XQueryExtension");
            var connection = open(null);
            if (connection == 0)
            {
                return new DisplayProbe($"Wild Sigil cannot connect to the X display \"{display}\" (is the display server running, and may this user use it?).", false);
            }

            var software = SoftwareRendering.Expected(Environment.GetEnvironmentVariable, name => HasExtension(queryExtension, connection, name));
            close(connection);
            return new DisplayProbe(null, software);
        }
        finally
        {
            NativeLibrary.Free(library);
        }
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
