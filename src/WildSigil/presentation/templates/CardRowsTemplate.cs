using System.Numerics;
using Game;

/// <summary>
/// The card rows of a battle table on the 1080 × 1920 canvas: the hand near the bottom with the played-cards anchor
/// "OutPos" above it, the jokers and the consumables at the top, and "CardDrag", the layer above them all that a
/// pressed or dragged card is drawn in.
/// </summary>
internal static class CardRowsTemplate
{
    public static readonly Vector2 HandPosition = new(0, -560);
    public static readonly Vector2 PlayedPosition = new(0, -90);
    public static readonly Vector2 JokerPosition = new(-150, 560);
    public static readonly Vector2 ConsumablePosition = new(370, 560);

    public static (SectorCardComponent Hand, SectorCardComponent Jokers, SectorCardComponent Consumables) Add(SceneObject parent)
    {
        var hand = Row(parent, "HandRow", HandPosition);
        var jokers = Row(parent, "JokerRow", JokerPosition);
        var consumables = Row(parent, "ExpendRow", ConsumablePosition);
        TemplateParts.Child(parent, "OutPos").Transform.AnchoredPosition = PlayedPosition;
        var drag = TemplateParts.Child(parent, "CardDrag").Transform;
        hand.dragTransParent = drag;
        jokers.dragTransParent = drag;
        consumables.dragTransParent = drag;
        return (hand, jokers, consumables);
    }

    private static SectorCardComponent Row(SceneObject parent, string name, Vector2 position)
    {
        var row = TemplateParts.Child(parent, name);
        row.Transform.AnchoredPosition = position;
        return row.AddComponent<SectorCardComponent>();
    }
}
