namespace Engine.Raylib;

/// <summary>Whether a graphical session is there to open a window on; without one the windowing library would fail hard.</summary>
public static class DisplayEnvironment
{
    public const string MissingMessage =
        "Wild Sigil needs a graphical desktop to open its window, but neither DISPLAY nor WAYLAND_DISPLAY is set. " +
        "Start it from a desktop session (or under a virtual X server such as Xvfb).";

    public static bool IsAvailable(Func<string, string?> getVariable) =>
        !string.IsNullOrWhiteSpace(getVariable("DISPLAY")) || !string.IsNullOrWhiteSpace(getVariable("WAYLAND_DISPLAY"));

    public static bool IsAvailable() => IsAvailable(Environment.GetEnvironmentVariable);
}
