/*
 * Builds the rating popup and gives the window its frame, star row, text and mail component. The
 * other buttons are not stored, because Panel_Rating handles them by name. Renaming an object here
 * therefore cuts its click off from the window.
 */
using Game;

/// <summary>The rating popup: five stars named "0" to "4" under "startlist", each with its filled star as first child.</summary>
internal sealed class Panel_RatingTemplate() : WindowTemplate<Panel_Rating>(Path)
{
    public const string Path = "UIPrefabs/Rating/Panel_Rating";

    private const float Width = 900;

    protected override void Fill(SceneObject root, Panel_Rating window)
    {
        ScreenKit.Backdrop(root, "Backdrop");
        var frame = PopupFrame.Add(root, "bg", Width, 760, "Rate Us");
        window.bg = frame.Transform;
        window.mail = frame.AddComponent<EmailManager>();
        ScreenKit.IconButton(frame, "btn_close", "ui_icon_close").Transform.PinCentre(Width - 60, 60, 112, 112);
        var stars = ScreenKit.Child(frame, "startlist");
        stars.Transform.Pin(90, 150, Width - 180, 150);
        window.startlist = stars.Transform;
        // Five stars of 132 and four gaps of 12 take 708 of the row's 720.
        var layout = stars.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 12;
        layout.ChildAlignment = Alignment.MiddleCenter;
        for (var i = 0; i < 5; i++)
        {
            // The name is the star's index, which the window parses back and raises by one to get
            // the count.
            var star = ScreenKit.SpriteButton(stars, i.ToString(System.Globalization.CultureInfo.InvariantCulture), "ui_icon_star");
            star.Transform.Pin(0, 0, 132, 132);
            // The dark tint makes this the empty star; the same sprite laid over it untinted is
            // the filled one.
            star.SceneObject.GetComponent<Image>()!.Color = new Color(0.25f, 0.3f, 0.28f, 1);
            var filled = ScreenKit.Sprite(star.SceneObject, "Filled", "ui_icon_star");
            // Lets the click through to the star beneath, whose name carries the number.
            filled.RaycastTarget = false;
            filled.Transform.StretchOverParent();
        }

        window.text = ScreenKit.Caption(frame, "text", window.fourStar, 44, Palette.Cream);
        window.text.Transform.Pin(70, 330, Width - 140, 180);
        PopupFrame.Button(frame, "cancle_btn", ButtonKind.Secondary, "Not Now", 70, 570, 360);
        // Ends 70 from the right edge, mirroring "Not Now" on the left.
        PopupFrame.Button(frame, "reward_btn", ButtonKind.Primary, "Submit", Width - 70 - 360, 570, 360);
    }
}
