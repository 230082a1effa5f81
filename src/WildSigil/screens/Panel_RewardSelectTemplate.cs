using Game;

/// <summary>
/// The reward screen over the battle table: a felt band across the middle that holds the pick-count tip, the reward
/// row with room under it for a chosen card's buttons, and the skip button in its lower left corner, and above it the
/// layer the packs lie on while they open, with the two burst effects. The band starts below the boss rule box; the
/// battle's hand row stays below the band, so a pack that acts on hand cards can use them, and the middle of the
/// band's lower edge is left to the hint of a chosen consumable that acts on hand cards.
/// </summary>
internal sealed class Panel_RewardSelectTemplate() : WindowTemplate<Panel_RewardSelect>(Path)
{
    public const string Path = "UIPrefabs/Panel_Win/Panel_RewardSelect";

    public const string PackSprite = "ui_cardpack2";

    private const float BandTop = 700;
    private const float BandHeight = 640;
    private const float Centre = 540;
    private const float RowY = 300;

    protected override void Fill(SceneObject root, Panel_RewardSelect window)
    {
        var background = ScreenKit.Fill(root, "RewardBG", Palette.FeltDark with { A = 0.96f });
        background.Transform.Pin(30, BandTop, 1020, BandHeight);
        window.RewardBG = background.Transform;
        window.RewardBG_CanvasGroup = background.SceneObject.AddComponent<CanvasGroup>();
        ScreenKit.Sprite(background.SceneObject, "Frame", "GameUI", "ui_yxn_dikuang2").Transform.Inset(-8, -8, -8, -8);
        ScreenKit.Sprite(background.SceneObject, "TopLine", "ui_divider").Transform.Pin(60, 14, 900, 8);
        ScreenKit.Sprite(background.SceneObject, "BottomLine", "ui_divider").Transform.Pin(60, BandHeight - 22, 900, 8);

        var panel = TemplateParts.Child(root, "RewardPanel");
        window.RewardPanel = panel.Transform.Pin(0, BandTop, 1080, BandHeight);
        window.textChoose = ScreenKit.Text(panel, "TextChoose", string.Empty, 44, Palette.Cream);
        window.textChoose.Transform.Pin(60, 30, 960, 80);
        window.rewardFloatCardCom = Row(panel, "Reward_idleParent", RowY);
        window.rewardCardsParent = window.rewardFloatCardCom.Transform;
        window.skipBtn = ScreenKit.CaptionButton(panel, "SkipBtn", ButtonKind.Secondary, "Skip", 44).PinCentre(220, BandHeight - 75, 340, 100);
        window.handsFloatCardCom = Row(root, "Hands_idleParent", 1520);
        window.handsCardParent = window.handsFloatCardCom.Transform;

        var opening = TemplateParts.Child(root, "OpenCardPanel");
        window.OpenCardPanel = opening.Transform;
        opening.Transform.StretchOverParent();
        var packs = window.cardPakageTargetPos = Row(opening, "cardPakageTargetPos", 960);
        for (var i = 0; i < window.CardPackages.Length; i++)
        {
            window.CardPackages[i] = Pack(packs.SceneObject, "CardPackage" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        window.ParticalReady = Effect(opening, "ParticalReady", 420, Palette.GoldLight);
        window.ParticalRelease = Effect(opening, "ParticalRelease", 900, Palette.Gold);
        opening.SetActive(false);
    }

    private static SectorCardComponent Row(SceneObject parent, string name, float y)
    {
        var row = TemplateParts.Child(parent, name);
        row.Transform.PinCentre(Centre, y, 0, 0);
        return row.AddComponent<SectorCardComponent>();
    }

    /// <summary>A pack view: a card view whose picture is the pack art, its face layers left out.</summary>
    private static SectorCard Pack(SceneObject row, string name)
    {
        var pack = new CardItemTemplate().Build();
        pack.Name = name;
        pack.Transform.SetParent(row.Transform, worldPositionStays: false);
        var view = pack.GetComponent<CardItem>()!;
        view.SubfaceGroundImg.SceneObject.SetActive(false);
        view.Icon.SceneObject.SetActive(false);
        ScreenKit.SetSprite(view.BackGround, "GameUI", PackSprite);
        ScreenKit.SetSprite(view.ShadowImg!, "GameUI", PackSprite);
        view.root.LocalScale = new System.Numerics.Vector3(BaseCardItem.BigScale, BaseCardItem.BigScale, 1);
        pack.SetActive(false);
        return pack.GetComponent<SectorCard>()!;
    }

    /// <summary>A burst: a gold star behind the opening pack.</summary>
    private static RectTransform Effect(SceneObject parent, string name, float size, Color color)
    {
        var star = ScreenKit.Sprite(parent, name, "ui_icon_star");
        star.Color = color with { A = 0.8f };
        star.RaycastTarget = false;
        star.Transform.PinCentre(Centre, 960, size, size);
        star.SceneObject.SetActive(false);
        return star.Transform;
    }
}
