/*
 * Builds the consumable's card object through CardTemplate and adds a tip label, which the
 * callback stores in the item's TipText for later use.
 */
using System.Numerics;
using Game;

/// <summary>The consumable: its picture and the tip text over it.</summary>
internal sealed class ExpendItemTemplate : ITemplateBuilder
{
    public const string Path = "UI/Card/ExpendItem";

    public string TemplatePath => Path;

    public SceneObject Build() => CardTemplate.Build<ExpendItem>("ExpendItem", "ExpendCard", "expendcard_101", static (root, item) =>
    {
        // Half the card height plus 62: a height of 200 would give y = 162.
        var tip = item.TipText = CardTemplate.PopUpLabel(root, "TipText", new Vector2(0, (CardTemplate.CardSize.Y / 2) + 62));
        tip.RectTransform.LocalScale = Vector3.One;
        tip.FontSize = 24;
    });
}
