/// <summary>One item a saved reward pack offers: its kind (a <see cref="cfg.ItemType"/> value), its row id and whether it was taken.</summary>
public sealed class RewardCardSaveData
{
    public int rewardType;
    public int id;
    public bool taken;

    public RewardCardSaveData Copy() => (RewardCardSaveData)MemberwiseClone();
}
