using System.Numerics;
using Game;

/// <summary>
/// The ad placeholder: a dark backdrop over the whole window that takes every tap, a cream card with the title and
/// the countdown (the ad itself, a button), and a gold close button above it.
/// </summary>
internal sealed class Panel_AdPlaceholderTemplate() : WindowTemplate<Panel_AdPlaceholder>(Path)
{
    public const string Path = "UIPrefabs/Panel_AdPlaceholder/Panel_AdPlaceholder";

    private static readonly Color Backdrop = new(0.02f, 0.08f, 0.05f, 0.94f);
    private static readonly Color Cream = new(0.96f, 0.92f, 0.80f);
    private static readonly Color Gold = new(0.85f, 0.68f, 0.25f);
    private static readonly Color Ink = new(0.08f, 0.20f, 0.13f);

    protected override void Fill(SceneObject root, Panel_AdPlaceholder window)
    {
        var backdrop = TemplateParts.Image(root, "bg");
        backdrop.Transform.StretchOverParent();
        backdrop.Color = Backdrop;

        window.btn_ad = TemplateParts.Button(root, "btn_ad");
        Place(window.btn_ad.Transform, new Vector2(0, -40), new Vector2(860, 1200));
        window.btn_ad.GetComponent<Image>()!.Color = Cream;

        window.lb_title = Text(window.btn_ad.SceneObject, "lb_title", new Vector2(0, 160), 84);
        window.lb_countdown = Text(window.btn_ad.SceneObject, "lb_countdown", new Vector2(0, -120), 56);

        window.btn_close = TemplateParts.Button(root, "btn_close");
        Place(window.btn_close.Transform, new Vector2(380, 660), new Vector2(140, 140));
        window.btn_close.GetComponent<Image>()!.Color = Gold;
        var cross = Text(window.btn_close.SceneObject, "lb_close", Vector2.Zero, 80);
        cross.Text = "X";
    }

    /// <summary>A rectangle of that size at that offset from its parent's centre.</summary>
    private static void Place(RectTransform rect, Vector2 offset, Vector2 size)
    {
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
    }

    private static TextLabel Text(SceneObject parent, string name, Vector2 offset, int fontSize)
    {
        var label = TemplateParts.Label(parent, name);
        Place(label.Transform, offset, new Vector2(800, fontSize * 2));
        label.FontSize = fontSize;
        label.Alignment = Alignment.MiddleCenter;
        label.Color = Ink;
        label.RaycastTarget = false;
        return label;
    }
}
