/// <summary>The enhancements that grant a reward when their reward roll comes up: Gold card, Gold, Blue and Purple wax seals.</summary>
internal static class EnhancementRewards
{
    /// <summary>Grants the reward of the enhancement in the slot when it has that key and its roll comes up; false otherwise.</summary>
    public static async Task<bool> GrantIfRolled(BuffData? slot, string key)
    {
        if (slot?.buff is not { } row || row.EventString != key || !slot.IsValid())
        {
            return false;
        }

        await RewardManager.Instance.GetRewardId(row.RewardId);
        return true;
    }
}
