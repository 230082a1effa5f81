/// <summary>The view of a joker.</summary>
public sealed class JokerItem : BaseCardItem
{
    public JokerData mjokerData = null!;
}
