/*
 * Checks how software rendering is foreseen from two driver variables and the X server's extension
 * list, and that the window flags leave multisampling out in that case. The environment and the
 * server are passed in as lookup functions, so no display is needed.
 */
namespace Engine.Raylib.Tests;

public class SoftwareRenderingTests
{
    [Theory]
    [InlineData(null, null, "DRI3 DRI2 GLX", false)] // a desktop with direct rendering
    [InlineData(null, null, "NV-GLX GLX", false)] // the proprietary driver's own direct rendering
    [InlineData(null, null, "GLX MIT-SHM", true)] // a virtual or remote server: GL falls back to software
    [InlineData("1", null, "DRI3 DRI2 GLX", true)] // forced to software
    [InlineData("true", null, "DRI3", true)]
    [InlineData("0", null, "DRI3", false)]
    [InlineData("", null, "DRI2", false)]
    [InlineData(null, "llvmpipe", "DRI3", true)]
    [InlineData(null, "radeonsi", "DRI3", false)]
    public void Software_rendering_is_expected_from_the_driver_switches_and_the_servers_direct_rendering(
        string? alwaysSoftware, string? galliumDriver, string extensions, bool software)
    {
        // GetValueOrDefault gives null for a null entry and for a missing name alike, which is how
        // an unset variable looks.
        var variables = new Dictionary<string, string?> { ["LIBGL_ALWAYS_SOFTWARE"] = alwaysSoftware, ["GALLIUM_DRIVER"] = galliumDriver };
        var offered = extensions.Split(' ');
        // The list is split first so that Contains compares whole names: "NV-GLX" must not pass
        // for "GLX".
        Assert.Equal(software, SoftwareRendering.Expected(name => variables.GetValueOrDefault(name), offered.Contains));
    }

    [Fact]
    public void Multisampling_is_asked_for_only_where_the_renderer_is_not_software()
    {
        Assert.True(RaylibWindow.WindowFlags(softwareRenderer: false).HasFlag(Raylib_cs.ConfigFlags.Msaa4xHint));
        Assert.False(RaylibWindow.WindowFlags(softwareRenderer: true).HasFlag(Raylib_cs.ConfigFlags.Msaa4xHint));
        Assert.True(RaylibWindow.WindowFlags(softwareRenderer: true).HasFlag(Raylib_cs.ConfigFlags.ResizableWindow));
    }
}
