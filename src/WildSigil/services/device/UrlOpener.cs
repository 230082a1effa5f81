using Game;

/// <summary>
/// Opens mail, web and store links with the desktop's URL opener, started without a shell with the URL as its one
/// argument. Other addresses (files, programs) are refused. A link that cannot be opened is logged without the link,
/// which may hold a setting.
/// </summary>
public static class UrlOpener
{
    private static readonly string[] AllowedSchemes = ["mailto", "https", "http", "market"];
    private static readonly IProcessStarter SystemStarter = new SystemProcessStarter();

    static UrlOpener() => StaticState.JoinMachine(static () => ProcessStarter = SystemStarter);

    public static IProcessStarter ProcessStarter { get; set; } = SystemStarter;

    /// <summary>The desktop's opener of URLs on this operating system.</summary>
    public static string DesktopOpener =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>True when the opener was started with the link.</summary>
    public static bool OpenURL(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !AllowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase))
        {
            TemraDebug.LogError("Link not opened: only mail, web and store links are opened");
            return false;
        }

        if (!ProcessStarter.Start(DesktopOpener, [url!]))
        {
            TemraDebug.LogWarning("Link not opened: the URL opener " + DesktopOpener + " could not be started for a " + uri.Scheme + " link");
            return false;
        }

        return true;
    }
}
