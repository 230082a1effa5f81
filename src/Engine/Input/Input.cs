using System.Numerics;

namespace Engine;

/// <summary>The running host's input, for code that has no host at hand.</summary>
public static class Input
{
    private static InputState State => Host.Current?.Input ?? throw new InvalidOperationException("No host is running.");

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    public static Vector2 MousePosition => State.MousePosition;

    public static float MouseWheel => State.MouseWheel;

    /// <summary>The text typed since the previous frame.</summary>
    public static ReadOnlySpan<char> TypedText => State.TypedText;

    public static bool GetMouseButton(MouseButton button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(MouseButton button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(MouseButton button) => State.GetMouseButtonUp(button);
}
