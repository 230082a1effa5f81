using System.Numerics;
using Game;
using Game.UI;

/// <summary>
/// The shape every card template shares. The view and its row component sit on the root, which the row moves and
/// tilts; "Float" below it carries the idle float; "Root" below that lifts and scales, and holds the shadow, the
/// picture "BackGround" (the hit area), the kind's own layers, the pop-up text "ScoreText" and the hidden action
/// buttons under "Card_Btns".
/// </summary>
internal static class CardTemplate
{
    /// <summary>The card's rectangle before the root's scale: the art's 5:7.</summary>
    public static readonly Vector2 CardSize = new(95, 133);

    private static readonly Color ShadowTint = new(0, 0, 0, 0.35f);
    private static readonly Color PopUpColour = Color.White;
    private static readonly Vector2 ButtonSize = new(112, 34);

    /// <summary>The caption keeps clear of the button's rounded ends.</summary>
    private const float ButtonTextInset = 8;

    /// <summary>
    /// Space between the card's lower edge and its buttons: a reward card lifts by about 15 of these units, and its
    /// neighbours' shadows and idle swing reach about 8 below their lower edges.
    /// </summary>
    private const float ButtonGap = 26;

    public static SceneObject Build<TView>(string name, string pictureAtlas, string pictureSprite, Action<SceneObject> addLayers)
        where TView : BaseCardItem, new()
    {
        var card = SceneObject.CreateDetached(name);
        card.Transform.SizeDelta = CardSize;
        card.AddComponent<TView>();
        var sectorCard = card.AddComponent<SectorCard>();
        var inner = Stretched(card, "Float");
        inner.AddComponent<CardAnim>();
        var root = Stretched(inner, "Root");
        sectorCard.transRoot = root.Transform;

        var shadow = Picture(root, "Shadow", pictureAtlas, pictureSprite);
        shadow.Color = ShadowTint;
        var picture = Picture(root, "BackGround", pictureAtlas, pictureSprite);
        picture.RaycastTarget = true;
        picture.SceneObject.AddComponent<CardPointerEvent>().sectorCard = sectorCard;
        addLayers(root);
        PopUpLabel(root, "ScoreText", new Vector2(0, (CardSize.Y / 2) + 22));
        Buttons(root);
        return card;
    }

    /// <summary>A layer over the whole card, drawing an atlas sprite (none: drawn empty until the view gives it one).</summary>
    public static Image Picture(SceneObject parent, string name, string? atlas = null, string? sprite = null)
    {
        var image = Stretched(parent, name).AddComponent<Image>();
        image.RaycastTarget = false;
        if (atlas is not null && sprite is not null)
        {
            image.Sprite = UIHelper.GetSprite(atlas, sprite);
        }

        return image;
    }

    public static SceneObject Stretched(SceneObject parent, string name)
    {
        var child = TemplateParts.Child(parent, name);
        child.Transform.SizeDelta = CardSize;
        return child;
    }

    /// <summary>A pop-up or tip text over the card, empty and shrunk away until it shows.</summary>
    public static TextLabel PopUpLabel(SceneObject parent, string name, Vector2 position)
    {
        var label = TemplateParts.Label(parent, name);
        label.RectTransform.SizeDelta = new Vector2(180, 48);
        label.RectTransform.AnchoredPosition = position;
        label.FontSize = 34;
        label.Alignment = Alignment.MiddleCenter;
        label.Color = PopUpColour;
        label.RaycastTarget = false;
        label.RectTransform.LocalScale = Vector3.Zero;
        return label;
    }

    /// <summary>
    /// One row of hidden buttons under the card: Save and Remove in the middle, a Use button beside them on the left or
    /// on the right. Under the card, not beside it, a button never lies on a neighbour in a row whose cards stand
    /// closer than a button's width; the gap above the row clears the neighbours' lower edges and shadows even when the
    /// card is lifted on the reward screen.
    /// </summary>
    private static void Buttons(SceneObject root)
    {
        var buttons = TemplateParts.Child(root, "Card_Btns");
        buttons.AddComponent<BaseCardBtns>();
        var below = -(CardSize.Y / 2) - ButtonGap - (ButtonSize.Y / 2);
        var side = ButtonSize.X + 4;
        Button(buttons, "SaveBtn", "ui_btn_primary", CardButtonTexts.Save, new Vector2(0, below));
        Button(buttons, "RemoveBtn", "ui_btn_danger", CardButtonTexts.Remove, new Vector2(0, below));
        Button(buttons, "UseBtn_Left", "ui_btn_primary", CardButtonTexts.Use, new Vector2(-side, below));
        Button(buttons, "UseBtn_Right", "ui_btn_primary", CardButtonTexts.Use, new Vector2(side, below));
    }

    private static void Button(SceneObject parent, string name, string sprite, string textKey, Vector2 position)
    {
        var button = TemplateParts.Button(parent, name);
        var t = button.Transform;
        t.SizeDelta = ButtonSize;
        t.AnchoredPosition = position;
        var image = button.GetComponent<Image>()!;
        image.Sprite = UIHelper.GetSprite("Common", sprite);
        image.Type = ImageType.Sliced;
        var label = TemplateParts.Child(button.SceneObject, "Text").AddComponent<LocalizationText>();
        label.RectTransform.SizeDelta = ButtonSize - new Vector2(2 * ButtonTextInset, 0);
        label.FontSize = 17;
        label.Alignment = Alignment.MiddleCenter;
        label.RaycastTarget = false;
        label.keyString = textKey;
        button.SceneObject.SetActive(false);
    }
}
