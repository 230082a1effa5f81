/// <summary>The pointer input of one card, on its hit picture.</summary>
public sealed class CardPointerEvent : Component
{
    public SectorCard sectorCard = null!;
}
