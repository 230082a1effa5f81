/// <summary>The kind of a card view, of its row component and of a removal.</summary>
public enum CardType
{
    None = 0,
    Card = 1,
    Joker = 2,
    Expand = 3,
}
