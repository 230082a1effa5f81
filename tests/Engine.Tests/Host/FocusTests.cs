/*
 * Checks that FocusChanged fires on changes only: a new host already counts as focused, so four
 * SetFocus calls give two reports.
 */
namespace Engine.Tests.Host;

public sealed class FocusTests
{
    [Fact]
    public void Only_changes_of_the_focus_are_reported()
    {
        using var host = new HeadlessHost();
        var reported = new List<bool>();
        host.FocusChanged += reported.Add;

        host.SetFocus(true);
        host.SetFocus(false);
        host.SetFocus(false);
        host.SetFocus(true);

        Assert.Equal([false, true], reported);
        Assert.True(host.IsFocused);
    }
}
