/*
 * Checks that a quit request stays on the host with its first exit code: Quit(3) then Quit(0)
 * leaves 3.
 */
namespace Engine.Tests.Host;

public sealed class QuitTests
{
    [Fact]
    public void A_quit_is_kept_with_the_first_exit_code_asked_for()
    {
        using var host = new HeadlessHost();
        Assert.False(host.QuitRequested);

        Application.Quit(3);
        Application.Quit(0);

        Assert.True(host.QuitRequested);
        Assert.Equal(3, host.QuitExitCode);
    }
}
