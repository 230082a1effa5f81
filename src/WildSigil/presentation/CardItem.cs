/// <summary>The view of a playing card.</summary>
public sealed class CardItem : BaseCardItem
{
    public CardData cardData = null!;
}
