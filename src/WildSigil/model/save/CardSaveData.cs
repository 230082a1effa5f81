/// <summary>A playing card as saved with a run; enhancement ids are 0 for an empty slot.</summary>
public sealed class CardSaveData
{
    public int id;
    public bool isOut;
    public int boosterId;
    public int waxsealId;
    public int versionsId;

    public CardSaveData Copy() => (CardSaveData)MemberwiseClone();
}
