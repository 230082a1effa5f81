/*
 * Runs the rating popup around one number, currentStar. SetStar writes it and brings the stars and
 * the text into line; the submit button reads it to choose between the store page and a feedback
 * mail. Clicks arrive in OnClickCollider and are told apart by object name, so the names given in
 * Panel_RatingTemplate are part of the contract.
 */
using System.Globalization;
using Game.UI;

/// <summary>The star rating: five stars, a text that follows the count, a button that opens the store page at five stars and the feedback mail below.</summary>
[UIResPath(Panel_RatingTemplate.Path)]
public sealed class Panel_Rating : BaseWindow
{
    private const string MailName = "GourdlightGame";
    private const string MailBody = "邮件预设内容";

    public RectTransform startlist = null!;
    public LocalizationText text = null!;
    public RectTransform bg = null!;

    /// <summary>The store page and the fixed feedback mail.</summary>
    public EmailManager mail = null!;

    public string fourStar = "Please share your thoughts with us.";
    public string fiveStar = "Like our game？";
    /// <summary>
    /// The starting value does not outlast opening, as OnBeforeShow sets one star.
    /// </summary>
    public int currentStar = 5;

    /// <summary>The feedback address, an installation setting.</summary>
    public string emailaddres = InstallationSettings.Current.FeedbackEmail;

    public static string MyEscapeURL(string url) => EmailManager.MyEscapeURL(url);

    /// <summary>Fills the stars below the index; fewer than four asks for thoughts, four or five for a rating.</summary>
    public void SetStar(int index)
    {
        currentStar = index;
        for (var i = 0; i < startlist.Children.Count; i++)
        {
            // The filled star is the first child of each star; a star without children is skipped.
            var filled = startlist.Children[i].Children;
            if (filled.Count > 0)
            {
                // With index 3, stars 0, 1 and 2 are lit and 3 and 4 are dark.
                filled[0].SceneObject.SetActive(i < currentStar);
            }
        }

        text.keyString = currentStar < 4 ? fourStar : fiveStar;
    }

    /// <summary>
    /// Lights the stars whatever the count is; the SetStar call that follows in OnBeforeShow
    /// narrows them to the current one.
    /// </summary>
    public void Show()
    {
        foreach (var star in startlist.Children)
        {
            if (star.Children.Count > 0)
            {
                star.Children[0].SceneObject.SetActive(true);
            }
        }

        text.keyString = currentStar < 4 ? fourStar : fiveStar;
    }

    public void openAPPinMarket() => mail.openAPPinMarket();

    public void SendEmail_OP() =>
        UrlOpener.OpenURL(EmailManager.MailLink(emailaddres, MailName, MailBody, MailName));

    public void SendEmail() => mail.SendEmail();

    protected override void OnInitProperty(UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        // The frame starts at nothing so that the animation below can grow it to full size.
        bg.LocalScale = System.Numerics.Vector3.Zero;
        base.OnBeforeShow(showData);
        Show();
        bg.AnimateScale(1, 0.5);
        SetStar(1);
    }

    protected override void OnClickCollider(SceneObject go, object[] args)
    {
        base.OnClickCollider(go, args);
        switch (go.Name)
        {
            // Only exactly five stars lead to the store; a lower count falls to the next case and
            // opens the mail.
            case "reward_btn" when currentStar == 5:
                openAPPinMarket();
                break;
            case "reward_btn":
                SendEmail_OP();
                break;
            case "cancle_btn":
                // GLSDKManager.InitializeBannerAds creates its banner only while this is 1.
                // Closing by "btn_close" leaves the value as it was.
                GlobalDataManager.Instance.isNeedRating = 1;
                UIManager.Instance.DestroyWindow<Panel_Rating>();
                break;
            case "btn_close":
                UIManager.Instance.DestroyWindow<Panel_Rating>();
                break;
            default:
                // A star is known by its parent's name and its own number, which counts from zero:
                // a click on "2" gives three stars. Other names end here without effect.
                if (go.Transform.Parent.OrNull()?.SceneObject.Name == "startlist" && int.TryParse(go.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var star))
                {
                    SetStar(star + 1);
                }

                break;
        }
    }
}
