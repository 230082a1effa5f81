/// <summary>The kinds of reward packs already opened, each at most once.</summary>
public sealed class CardPackData
{
    public List<CardPackType> openCardPackList = [];

    /// <summary>Appends the kind unless it is listed already.</summary>
    public void TryAdd(CardPackType addType)
    {
        if (!openCardPackList.Contains(addType))
        {
            openCardPackList.Add(addType);
        }
    }
}
