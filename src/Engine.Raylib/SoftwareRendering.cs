namespace Engine.Raylib;

/// <summary>
/// Whether GL on a display will render on the processor, told from cheap signs before any window exists (asking the
/// driver itself would load it once more, which costs more start-up time than a bare window takes to open):
/// the driver switches that force software rendering, and an X server without direct rendering (a virtual or remote
/// server), where GL falls back to software. Software renderers pay for multisampling on every pixel of every frame.
/// </summary>
public static class SoftwareRendering
{
    private static readonly string[] DirectRenderingExtensions = ["DRI3", "DRI2", "NV-GLX"];
    private static readonly string[] SoftwareDrivers = ["llvmpipe", "softpipe"];

    /// <param name="getVariable">The process environment.</param>
    /// <param name="serverHasExtension">Whether the X server offers the named extension.</param>
    public static bool Expected(Func<string, string?> getVariable, Func<string, bool> serverHasExtension)
    {
        ArgumentNullException.ThrowIfNull(getVariable);
        ArgumentNullException.ThrowIfNull(serverHasExtension);
        if (IsSet(getVariable("LIBGL_ALWAYS_SOFTWARE")) || SoftwareDrivers.Contains(getVariable("GALLIUM_DRIVER")?.Trim(), StringComparer.OrdinalIgnoreCase))
        {
            return true;
        }

        return !DirectRenderingExtensions.Any(serverHasExtension);
    }

    private static bool IsSet(string? value) =>
        !string.IsNullOrWhiteSpace(value) && value.Trim() is not ("0" or "false" or "FALSE" or "no");
}
