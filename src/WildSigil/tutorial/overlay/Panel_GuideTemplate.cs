using System.Numerics;
using Game;
using Game.UI.Guide;

/// <summary>
/// The tutorial overlay, back to front: the hole mask, the dim that raised objects are moved above, the pointer hands,
/// the mascot with its tip bubble, and the input filter over everything.
/// </summary>
internal sealed class Panel_GuideTemplate() : WindowTemplate<Panel_Guide>(Path)
{
    public const string Path = "UIPrefabs/Panel_Guide/Panel_Guide";

    /// <summary>Width of the tip text before it has to wrap.</summary>
    public const float TipTextWidth = 600;

    /// <summary>The bubble's right margin, which the arrow stands in: the arrow's own width and its gaps to the text and the edge.</summary>
    public const float ArrowMargin = ArrowEdgeGap + ArrowWidth + ArrowTextGap;

    private const float ArrowEdgeGap = 22;
    private const float ArrowWidth = 48;
    private const float ArrowTextGap = 8;

    private static readonly Color Dim = new(0, 0, 0, 0.7f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 HandSize = new(150, 150);

    protected override void Fill(SceneObject root, Panel_Guide window)
    {
        window.uIMask = ScreenKit.Group(root, "Mask").AddComponent<UIMask>();
        window.uIMask.Color = Dim;
        var dim = window.GuideMask = ScreenKit.Group(root, "GuideMask");
        var dimImage = dim.AddComponent<Image>();
        dimImage.Color = Dim;
        dimImage.RaycastTarget = false;
        dim.SetActive(false);
        Hands(root, window);
        Tip(root, window);
        var filter = ScreenKit.Group(root, "ClickEvent");
        filter.AddComponent<InvisibleGraphic>();
        window.uIPassClickEvent = filter.AddComponent<UIPassClickEvent>();
    }

    /// <summary>The two pointer hands, each pinned at its fingertip so that placing it on a point puts the finger there.</summary>
    private static void Hands(SceneObject root, Panel_Guide window)
    {
        var hands = window.HandTips = ScreenKit.Group(root, "HandTips");
        window.RightHand = ScreenKit.Decor(hands, "RightHand", "GameUI", "ui_guide_hand_right")
            .Transform.Pin(Centre, new Vector2(0.32f, 0.87f), Vector2.Zero, HandSize);
        window.LeftHand = ScreenKit.Decor(hands, "LeftHand", "GameUI", "ui_guide_hand_left")
            .Transform.Pin(Centre, new Vector2(0.68f, 0.87f), Vector2.Zero, HandSize);
        hands.SetActive(false);
    }

    /// <summary>The mascot standing on its place and the bubble growing up and right from its lower-left corner.</summary>
    private static void Tip(SceneObject root, Panel_Guide window)
    {
        var group = window.JokerTips = ScreenKit.Group(root, "JokerTips");
        window.Joker = ScreenKit.Decor(group, "Joker", "GameUI", "ui_guide_mascot")
            .Transform.Pin(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(-380, 160), new Vector2(280, 320));
        var bubble = TemplateParts.Child(group, "TipsInfo");
        window.TipsInfo = bubble.Transform.Pin(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(-380, 480), new Vector2(TipTextWidth + 88, 200));
        var down = ScreenKit.Decor(bubble, "DownTipsImg", "GameUI", "ui_guide_bubble_down");
        down.Transform.StretchOverParent();
        window.DownTipsImg = down.SceneObject;
        var left = ScreenKit.Decor(bubble, "LeftTipsImg", "GameUI", "ui_guide_bubble_left");
        left.Transform.StretchOverParent();
        left.SceneObject.SetActive(false);
        window.LeftTipsImg = left.SceneObject;
        var text = window.Info_Txt = ScreenKit.Text(bubble, "Info_Txt", string.Empty, 36, Palette.Ink, Alignment.UpperLeft);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        window.infoTextRect = text.Transform.Pin(new Vector2(0, 1), new Vector2(0, 1), new Vector2(44, -40), new Vector2(TipTextWidth, 44));
        var arrow = ScreenKit.Decor(bubble, "Arrow", "GameUI", "ui_guide_arrow");
        arrow.Transform.Pin(new Vector2(1, 0), Centre, new Vector2(-ArrowEdgeGap - (ArrowWidth / 2), 60), new Vector2(ArrowWidth, 40));
        arrow.SceneObject.SetActive(false);
        window.Arrow = arrow.SceneObject;
        group.SetActive(false);
    }
}
