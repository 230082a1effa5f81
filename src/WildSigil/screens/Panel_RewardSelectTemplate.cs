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
        background.SceneObject.AddComponent<CanvasGroup>();
        ScreenKit.Sprite(background.SceneObject, "Frame", "GameUI", "ui_yxn_dikuang2").Transform.Inset(-8, -8, -8, -8);
        ScreenKit.Sprite(background.SceneObject, "TopLine", "ui_divider").Transform.Pin(60, 14, 900, 8);
        ScreenKit.Sprite(background.SceneObject, "BottomLine", "ui_divider").Transform.Pin(60, BandHeight - 22, 900, 8);

        var panel = TemplateParts.Child(root, "RewardPanel");
        panel.Transform.Pin(0, BandTop, 1080, BandHeight);
        var tip = ScreenKit.Text(panel, "TextChoose", string.Empty, 44, Palette.Cream);
        tip.Transform.Pin(60, 30, 960, 80);
        Row(panel, "Reward_idleParent", RowY);
        ScreenKit.CaptionButton(panel, "SkipBtn", ButtonKind.Secondary, "Skip", 44).Transform.PinCentre(220, BandHeight - 75, 340, 100);
        Row(root, "Hands_idleParent", 1520);

        var opening = TemplateParts.Child(root, "OpenCardPanel");
        opening.Transform.StretchOverParent();
        var packs = Row(opening, "cardPakageTargetPos", 960);
        for (var i = 1; i <= 3; i++)
        {
            Pack(packs.SceneObject, "CardPackage" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        Effect(opening, "ParticalReady", 420, Palette.GoldLight);
        Effect(opening, "ParticalRelease", 900, Palette.Gold);
        opening.SetActive(false);
    }

    private static SectorCardComponent Row(SceneObject parent, string name, float y)
    {
        var row = TemplateParts.Child(parent, name);
        row.Transform.PinCentre(Centre, y, 0, 0);
        return row.AddComponent<SectorCardComponent>();
    }

    /// <summary>A pack view: a card view whose picture is the pack art, its face layers left out.</summary>
    private static void Pack(SceneObject row, string name)
    {
        var pack = new CardItemTemplate().Build();
        pack.Name = name;
        pack.Transform.SetParent(row.Transform, worldPositionStays: false);
        foreach (var layer in new[] { "SubfaceGround", "Num" })
        {
            pack.Transform.FindDescendant(layer)!.SceneObject.SetActive(false);
        }

        foreach (var picture in new[] { "BackGround", "Shadow" })
        {
            ScreenKit.SetSprite(pack.Transform.FindDescendant(picture)!.SceneObject.GetComponent<Image>()!, "GameUI", PackSprite);
        }

        pack.Transform.FindDescendant("Root")!.LocalScale = new System.Numerics.Vector3(BaseCardItem.BigScale, BaseCardItem.BigScale, 1);
        pack.SetActive(false);
    }

    /// <summary>A burst: a gold star behind the opening pack.</summary>
    private static void Effect(SceneObject parent, string name, float size, Color color)
    {
        var star = ScreenKit.Sprite(parent, name, "ui_icon_star");
        star.Color = color with { A = 0.8f };
        star.RaycastTarget = false;
        star.Transform.PinCentre(Centre, 960, size, size);
        star.SceneObject.SetActive(false);
    }
}
