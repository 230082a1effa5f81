/// <summary>Where a raised object lay: its parent and its place among its siblings.</summary>
public sealed class GuideObj(int index, RectTransform parent)
{
    public readonly int Index = index;
    public readonly RectTransform Parent = parent;
}
