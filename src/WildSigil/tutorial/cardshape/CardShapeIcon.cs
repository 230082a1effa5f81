using Game;

/// <summary>One demonstration-card slot of the hand-type teaching page: the slot and its card picture "Icon".</summary>
public sealed class CardShapeIcon
{
    public readonly SceneObject Obj;
    public readonly Image Icon;

    public CardShapeIcon(SceneObject slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        Obj = slot;
        Icon = slot.Transform.Require<Image>("Icon");
    }
}
