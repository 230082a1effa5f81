/// <summary>Common base of cards, enhancements, consumables and jokers, so reward lists can hold any of them.</summary>
public abstract class BaseCardData
{
}
