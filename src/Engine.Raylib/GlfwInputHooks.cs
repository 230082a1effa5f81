using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;
using unsafe ButtonCallback = delegate* unmanaged[Cdecl]<nint, int, int, int, void>;
using unsafe CursorCallback = delegate* unmanaged[Cdecl]<nint, double, double, void>;
using unsafe KeyCallback = delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>;

namespace Engine.Raylib;

/// <summary>
/// raylib reads the mouse buttons and keys as a state once a frame, so a press and its release within one frame (a
/// quick click, a tap, a short key press) leave no trace there. The window library inside raylib's native library
/// reports every event through callbacks; these hooks are set in front of raylib's own callbacks, hand each event to a
/// <see cref="WindowInputQueue"/> and then call raylib's, so raylib's state stays as it was.
/// The library keeps those functions internal (<see cref="RaylibInternalSymbols"/>); without them the hooks are not set
/// and the input is read as a state once a frame.
/// </summary>
internal static unsafe class GlfwInputHooks
{
    private const string CurrentContext = "glfwGetCurrentContext";
    private const string SetMouseButtonCallback = "glfwSetMouseButtonCallback";
    private const string SetCursorPosCallback = "glfwSetCursorPosCallback";
    private const string SetKeyCallback = "glfwSetKeyCallback";

    private static WindowInputQueue? queue;
    private static ButtonCallback raylibMouseButton;
    private static CursorCallback raylibCursorPos;
    private static KeyCallback raylibKey;

    /// <summary>Sets the hooks on raylib's open window, feeding the queue; false when the library does not allow it.</summary>
    public static bool Install(WindowInputQueue target)
    {
        if (RaylibInternalSymbols.Resolve([CurrentContext, SetMouseButtonCallback, SetCursorPosCallback, SetKeyCallback]) is not { } functions)
        {
            return false;
        }

        var window = ((delegate* unmanaged[Cdecl]<nint>)functions[CurrentContext])();
        if (window == 0)
        {
            return false;
        }

        var mouse = RL.GetMousePosition();
        target.CursorMoved(mouse.X, mouse.Y);
        queue = target;
        // Each setter hands back the callback it replaces: raylib's, called after ours.
        raylibCursorPos = ((delegate* unmanaged[Cdecl]<nint, CursorCallback, CursorCallback>)functions[SetCursorPosCallback])(window, &OnCursorPos);
        raylibMouseButton = ((delegate* unmanaged[Cdecl]<nint, ButtonCallback, ButtonCallback>)functions[SetMouseButtonCallback])(window, &OnMouseButton);
        raylibKey = ((delegate* unmanaged[Cdecl]<nint, KeyCallback, KeyCallback>)functions[SetKeyCallback])(window, &OnKey);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnCursorPos(nint window, double x, double y)
    {
        queue?.CursorMoved(x, y);
        if (raylibCursorPos != null)
        {
            raylibCursorPos(window, x, y);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        queue?.ButtonChanged(button, action);
        if (raylibMouseButton != null)
        {
            raylibMouseButton(window, button, action, mods);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        queue?.KeyChanged(key, action);
        if (raylibKey != null)
        {
            raylibKey(window, key, scancode, action, mods);
        }
    }
}
