/// <summary>How a dealt card reaches its slot: it flies there, or is placed there at once.</summary>
public enum GetCardSortType
{
    Fly = 0,
    Flah = 1,
}
