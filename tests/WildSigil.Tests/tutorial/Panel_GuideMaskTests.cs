/*
 * Checks that asking the helper for the mask window leaves no window in its static field or in the
 * window manager's dictionary, and logs a message naming the window.
 */
namespace WildSigil.Tests.Tutorial;

public sealed class Panel_GuideMaskTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_mask_window_declares_no_template_so_its_facade_brings_up_nothing_and_says_why()
    {
        Panel_GuideMaskHelper.ShowTips();

        Assert.Null(Panel_GuideMaskHelper.m_window);
        Assert.False(game.UI.AllWindowsDic.ContainsKey(typeof(Panel_GuideMask)));
        Assert.Contains(game.Logs.Lines, static l => l.Message.Contains("can't get windowPrefabPath from Attribute! windowId = Panel_GuideMask", StringComparison.Ordinal));
    }
}
