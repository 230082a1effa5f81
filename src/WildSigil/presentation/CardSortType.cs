/// <summary>How a row orders itself when a card is added: by the views' own order, or by their place on screen.</summary>
public enum CardSortType
{
    Feature = 0,
    XSort = 1,
}
