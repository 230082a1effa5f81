/// <summary>A card row with its played-cards row: a played card leaves the row's list for <see cref="_outCardList"/>.</summary>
public sealed class SectorCardComponent : FloatCardComponent
{
    /// <summary>Half-width of the played row's spread.</summary>
    public float outCardWith = 475;

    public List<SectorCard> _outCardList = [];

    /// <summary>Puts the played cards in their slots under the played-cards anchor, at most 208 apart.</summary>
    public void PlaceOutCards()
    {
        var count = _outCardList.Count;
        Place(_outCardList, count < 2 ? 0 : Math.Min(2 * outCardWith / (count - 1), 208));
    }
}
