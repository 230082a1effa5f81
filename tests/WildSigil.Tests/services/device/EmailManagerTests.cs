/*
 * Checks the mail and store links EmailManager builds. Each call ends in the URL opener, where the
 * fake starter records the program and arguments instead of running them. The nested Assert.Single
 * calls require one program with one argument.
 */
using Engine;

namespace WildSigil.Tests.Services.Device;

public sealed class EmailManagerTests : IDisposable
{
    /// <summary>
    /// Fields are initialised in textual order, so the headless host exists before the scene object
    /// is created.
    /// </summary>
    private readonly OpenerScope scope = new();
    private readonly EmailManager mail = new SceneObject("mail").AddComponent<EmailManager>();

    private FakeProcessStarter Starter => scope.Starter;

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// Mail programs take a plus in a mailto link literally, so spaces must not become one.
    /// </summary>
    [Theory]
    [InlineData("Wild Sigil", "Wild%20Sigil")]
    [InlineData("a+b", "a%2Bb")]
    [InlineData("邮件预设内容", "%E9%82%AE%E4%BB%B6%E9%A2%84%E8%AE%BE%E5%86%85%E5%AE%B9")]
    [InlineData("x&y=z?", "x%26y%3Dz%3F")]
    public void Escaping_writes_spaces_as_percent_20_never_plus(string text, string escaped) =>
        Assert.Equal(escaped, EmailManager.MyEscapeURL(text));

    [Fact]
    public void The_feedback_mail_goes_to_the_installation_s_address_with_its_subject_and_body()
    {
        mail.SendEmail_OP();

        Assert.Equal(
            "mailto:" + InstallationSettings.Current.FeedbackEmail + "?subject=MergeGourdlight&body=%E9%82%AE%E4%BB%B6%E9%A2%84%E8%AE%BE%E5%86%85%E5%AE%B9MergeGourdlight",
            Assert.Single(Assert.Single(Starter.Started).Arguments));
    }

    [Fact]
    public void The_store_page_is_the_installation_s_details_address_followed_by_the_app_id()
    {
        mail.openAPPinMarket();

        Assert.Equal("market://details?id=com.wildsigil.game", Assert.Single(Assert.Single(Starter.Started).Arguments));
    }

    /// <summary>
    /// The exclamation mark stays unescaped, while brackets and spaces are escaped. The log is
    /// searched for the domain alone, so a partly shortened address would be caught too.
    /// </summary>
    [Fact]
    public void The_send_to_mail_carries_the_feedback_subject_and_text_and_never_logs_the_address()
    {
        mail.emailaddres = "private@feedback.example";

        mail.SendEmail();

        Assert.Equal(
            "mailto:private@feedback.example?subject=%5BUSERFEED%5DAndroid%20Test%20Feedback&body=We%20will%20get%20your%20suggestion!",
            Assert.Single(Assert.Single(Starter.Started).Arguments));
        Assert.False(scope.Core.Logs.Contains("feedback.example"));
    }
}
