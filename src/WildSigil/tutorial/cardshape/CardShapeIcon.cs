/// <summary>One demonstration-card slot of the hand-type teaching page: the slot and its card picture "Icon".</summary>
public sealed class CardShapeIcon : IClonedWithOwner
{
    public SceneObject Obj = null!;
    public Image Icon = null!;
}
