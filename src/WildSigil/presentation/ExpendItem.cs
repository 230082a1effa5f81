/// <summary>The view of a consumable.</summary>
public sealed class ExpendItem : BaseCardItem
{
    public ExpendData mexpendData = null!;
}
