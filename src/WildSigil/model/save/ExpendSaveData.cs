/// <summary>A consumable as saved with a run.</summary>
public sealed class ExpendSaveData
{
    public int id;
    public int versionsId;

    public ExpendSaveData Copy() => (ExpendSaveData)MemberwiseClone();
}
