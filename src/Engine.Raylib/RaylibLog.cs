using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Routes raylib's trace log through the engine log. With a callback installed raylib no longer exits on a fatal
/// message, so the message is logged as an error and remembered; the host stops its loop when it sees one.
/// </summary>
public static class RaylibLog
{
    private static volatile string? fatalMessage;

    /// <summary>The first fatal message raylib reported, or null.</summary>
    public static string? FatalMessage => fatalMessage;

    public static unsafe void Install()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib_cs.Raylib.SetTraceLogCallback(&OnTraceLog);
    }

    internal static void Report(TraceLogLevel level, string message)
    {
        switch (level)
        {
            case TraceLogLevel.Fatal:
                fatalMessage ??= message;
                Log.Error("raylib fatal: " + message);
                break;
            case TraceLogLevel.Error:
                Log.Error("raylib: " + message);
                break;
            case TraceLogLevel.Warning:
                Log.Warning("raylib: " + message);
                break;
            default:
                Log.Info("raylib: " + message);
                break;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnTraceLog(int level, sbyte* text, sbyte* args)
    {
        // An exception must not unwind into native code.
        try
        {
            Report((TraceLogLevel)level, TraceLogText.Format(text, args));
        }
        catch (Exception e)
        {
            fatalMessage ??= "log callback failed: " + e.Message;
        }
    }
}
