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

    /// <summary>The card of a kind, whose own layers go onto "Root" and into the view's fields.</summary>
    public static SceneObject Build<TView>(string name, string pictureAtlas, string pictureSprite, Action<SceneObject, TView> addLayers)
        where TView : BaseCardItem, new()
    {
        var card = SceneObject.CreateDetached(name);
        card.Transform.SizeDelta = CardSize;
        var view = card.AddComponent<TView>();
        var sectorCard = card.AddComponent<SectorCard>();
        var inner = Stretched(card, "Float");
        inner.AddComponent<CardAnim>();
        var root = Stretched(inner, "Root");
        sectorCard.transRoot = view.root = root.Transform;

        view.ShadowImg = Picture(root, "Shadow", pictureAtlas, pictureSprite);
        view.ShadowImg.Color = ShadowTint;
        view.Shadow = view.ShadowImg.RectTransform;
        view.BackGround = Picture(root, "BackGround", pictureAtlas, pictureSprite);
        view.BackGround.RaycastTarget = true;
        view.BackGround.SceneObject.AddComponent<CardPointerEvent>().sectorCard = sectorCard;
        addLayers(root, view);
        view.ScoreText = PopUpLabel(root, "ScoreText", new Vector2(0, (CardSize.Y / 2) + 22));
        view.baseCardBtns = Buttons(root);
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
    private static BaseCardBtns Buttons(SceneObject root)
    {
        var buttons = TemplateParts.Child(root, "Card_Btns");
        var bar = buttons.AddComponent<BaseCardBtns>();
        var below = -(CardSize.Y / 2) - ButtonGap - (ButtonSize.Y / 2);
        var side = ButtonSize.X + 4;
        bar.__saveBtn = Button(buttons, "SaveBtn", "ui_btn_primary", CardButtonTexts.Save, new Vector2(0, below));
        bar.__removeBtn = Button(buttons, "RemoveBtn", "ui_btn_danger", CardButtonTexts.Remove, new Vector2(0, below));
        bar.__leftUseBtn = Button(buttons, "UseBtn_Left", "ui_btn_primary", CardButtonTexts.Use, new Vector2(-side, below));
        bar.__rightUseBtn = Button(buttons, "UseBtn_Right", "ui_btn_primary", CardButtonTexts.Use, new Vector2(side, below));
        return bar;
    }

    private static Button Button(SceneObject parent, string name, string sprite, string textKey, Vector2 position)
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
        return button;
    }
}
