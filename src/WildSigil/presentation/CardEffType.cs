/// <summary>The effect a card's outline-glow component shows.</summary>
public enum CardEffType
{
    None = 0,
    OutLight = 1,
}
