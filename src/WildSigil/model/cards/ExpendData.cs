/// <summary>One consumable card with an optional edition.</summary>
public sealed class ExpendData : BaseCardData
{
    private cfg.ExpendCard mexpendCard;
    private BuffData? versionsBuff;

    public ExpendData(cfg.ExpendCard expendCard) => mexpendCard = expendCard;

    public cfg.ExpendCard expendCard
    {
        get => mexpendCard;
        set => mexpendCard = value;
    }

    public BuffData? VersionsBuff
    {
        get => versionsBuff;
        set => versionsBuff = value;
    }

    public int GetId() => mexpendCard.Id;

    /// <summary>The saved form: row id and edition id (0 for none).</summary>
    public ExpendSaveData ToSaveData() => new() { id = mexpendCard.Id, versionsId = versionsBuff?.buff?.Id ?? 0 };
}
