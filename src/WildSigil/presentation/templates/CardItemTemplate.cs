/*
 * Builds the playing card by passing CardTemplate.Build a callback that adds this kind's layers to
 * the root and stores them in the view's fields. The callback runs after the shadow and background
 * are made and before the pop-up text and buttons. Later layers cover earlier ones, so the order
 * of calls matters.
 */
using System.Numerics;
using Game;

/// <summary>The playing card: its base, its face, the enhancement badges, its marks and the card back on top.</summary>
internal sealed class CardItemTemplate : ITemplateBuilder
{
    public const string Path = "UI/Card/CardItem";

    private static readonly Vector2 SealSize = new(30, 30);
    private static readonly Color WeakenedTint = new(0.1f, 0.05f, 0.2f, 0.55f);
    private static readonly Color DrawnTint = new(0, 0, 0, 0.55f);

    public string TemplatePath => Path;

    public SceneObject Build() => CardTemplate.Build<CardItem>("CardItem", "Card", "Back", static (root, card) =>
    {
        card.SubfaceGroundImg = CardTemplate.Picture(root, "SubfaceGround", "Card", "Back");
        card.Icon = CardTemplate.Picture(root, "Num");
        card.versionsImg = CardTemplate.Picture(root, "versionsImg");
        card.versionsImg.SceneObject.SetActive(false);
        var seal = card.waxsealImg = CardTemplate.Picture(root, "waxsealImg");
        seal.RectTransform.SizeDelta = SealSize;
        // For a 95 by 133 card this is (29.5, -48.5), leaving the 30-unit seal 3 units inside the
        // right and lower edges.
        seal.RectTransform.AnchoredPosition = new Vector2((CardTemplate.CardSize.X / 2) - 18, -(CardTemplate.CardSize.Y / 2) + 18);
        seal.SceneObject.SetActive(false);
        var weakened = card.noValidImg = CardTemplate.Picture(root, "noValidImg");
        weakened.Color = WeakenedTint;
        weakened.SceneObject.SetActive(false);
        var drawn = card.BlackMask = CardTemplate.Picture(root, "BlackMask");
        drawn.Color = DrawnTint;
        drawn.SceneObject.SetActive(false);
        var back = CardTemplate.Picture(root, CardBackFace.ChildName, "Card", "card_back");
        card.backFace = back.SceneObject.AddComponent<CardBackFace>();
        // Disables the picture alone; its object stays active with CardBackFace, unlike the marks
        // hidden above.
        back.Enabled = false;
    });
}
