/// <summary>The kinds of reward packs.</summary>
public enum CardPackType
{
    Card = 0,
    Joker = 1,
    Planet = 2,
    Tarot = 3,
    Phantom = 4,
}
