using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Raylib;

/// <summary>
/// The text of one raylib trace message: its printf format filled in from the argument list. On x86-64 Linux the
/// argument list is copied as the plain structure it is, which spares the first window start the several
/// milliseconds the general marshalling takes to set up; elsewhere Raylib-cs's own helper does the work.
/// </summary>
internal static unsafe partial class TraceLogText
{
    private const int StackLimit = 512;

    public static string Format(sbyte* text, sbyte* args)
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64)
        {
            return Raylib_cs.Logging.GetLogMessage((nint)text, (nint)args);
        }

        // Each pass of vsnprintf consumes the list it is given, so the measuring pass gets a copy.
        var copy = *(SystemVArgumentList*)args;
        var length = PrintFormatted(null, 0, text, &copy);
        if (length <= 0)
        {
            return string.Empty;
        }

        var buffer = length < StackLimit ? stackalloc byte[length + 1] : new byte[length + 1];
        fixed (byte* output = buffer)
        {
            PrintFormatted(output, (nuint)buffer.Length, text, args);
        }

        return Encoding.UTF8.GetString(buffer[..length]);
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int PrintFormatted(byte* buffer, nuint size, sbyte* format, void* arguments);

    /// <summary>va_list of the System V x86-64 calling convention.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct SystemVArgumentList
    {
        public uint GeneralOffset;
        public uint FloatOffset;
        public nint OverflowArea;
        public nint RegisterSaveArea;
    }
}
