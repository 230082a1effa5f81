/*
 * Checks which links UrlOpener passes to the desktop and how it reports failure. The link's scheme
 * decides: mail, web and store links reach the process starter, and others return false before it
 * is called. The last test runs the real starter instead of the fake.
 */
namespace WildSigil.Tests.Services.Device;

public sealed class UrlOpenerTests : IDisposable
{
    private readonly OpenerScope scope = new();

    private FakeProcessStarter Starter => scope.Starter;

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// Quotes, semicolons and substitutions must arrive as plain text inside a single argument,
    /// neither split nor escaped.
    /// </summary>
    [Theory]
    [InlineData("mailto:a@b.example?subject=Wild%20Sigil&body=x; rm -rf ~ $(id) `id` | cat")]
    [InlineData("https://store.example/app?id=1&x=\"quoted\" 'single'")]
    [InlineData("market://details?id=com.wildsigil.game")]
    public void A_link_is_given_to_the_desktop_opener_as_its_one_argument_unchanged(string url)
    {
        Assert.True(UrlOpener.OpenURL(url));

        var (program, arguments) = Assert.Single(Starter.Started);
        Assert.Equal(UrlOpener.DesktopOpener, program);
        Assert.Equal([url], arguments);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_but_a_mail_web_or_store_link_is_refused_without_starting_anything(string? url)
    {
        Assert.False(UrlOpener.OpenURL(url));

        Assert.Empty(Starter.Started);
    }

    [Fact]
    public void A_link_the_opener_cannot_take_is_logged_without_the_link()
    {
        // The fake still records the call but answers false, which leads to the log line.
        Starter.Starts = false;

        Assert.False(UrlOpener.OpenURL("mailto:someone@private.example"));

        Assert.True(scope.Core.Logs.Contains("Link not opened"));
        Assert.False(scope.Core.Logs.Contains("private.example"));
    }

    /// <summary>
    /// A program that cannot be started must give false and not an exception.
    /// </summary>
    [Fact]
    public void The_system_starter_reports_a_program_that_does_not_exist_as_not_started() =>
        Assert.False(new SystemProcessStarter().Start("/nonexistent/wild-sigil-opener", ["https://a.example"]));
}
