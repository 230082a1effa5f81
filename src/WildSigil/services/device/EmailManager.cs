using System.Net;

/// <summary>Opens a feedback e-mail or the store page of the app (a template may bind these to buttons; nothing else calls them).</summary>
public sealed class EmailManager : Component
{
    private const string Subject = "MergeGourdlight";
    private const string Body = "邮件预设内容";

    /// <summary>The feedback address.</summary>
    public string emailaddres = InstallationSettings.Current.FeedbackEmail;

    /// <summary>The store identifier of the app whose store page opens.</summary>
    public string appid = InstallationSettings.Current.StoreAppId;

    /// <summary>The text escaped for a URL, with spaces as "%20", never "+".</summary>
    public static string MyEscapeURL(string url) => WebUtility.UrlEncode(url).Replace("+", "%20", StringComparison.Ordinal);

    /// <summary>A mail link to the address with its subject and body escaped; the tail is appended to the link as it stands.</summary>
    public static string MailLink(string address, string subject, string body, string tail = "") =>
        "mailto:" + address + "?subject=" + MyEscapeURL(subject) + "&body=" + MyEscapeURL(body) + tail;

    public void SendEmail_OP() =>
        UrlOpener.OpenURL(MailLink(emailaddres, Subject, Body, Subject));

    public void openAPPinMarket() => UrlOpener.OpenURL(InstallationSettings.Current.StoreAppDetailsAddress + appid);

    /// <summary>A mail to the feedback address with the feedback subject and text, through the desktop's mail program.</summary>
    public void SendEmail()
    {
        TemraDebug.Log("SendEmail start");
        UrlOpener.OpenURL(MailLink(emailaddres, "[USERFEED]Android Test Feedback", "We will get your suggestion!"));
        TemraDebug.Log("SendEmail end");
    }
}
