using System.Globalization;

/// <summary>
/// Finds a row a saved run names that the tables no longer hold, so that such a run is dropped at start-up
/// instead of failing when it is continued.
/// </summary>
public static class SavedRunCheck
{
    /// <summary>A text naming the first missing row, or none when the run can be restored.</summary>
    public static string? FindMissingRow(GamePropertySaveData run)
    {
        var config = ConfigController.Instance;
        if (!LevelConfigData.IsKnown(run.levelId))
        {
            return "level " + Text(run.levelId);
        }

        foreach (var card in run.handCard.Concat(run.allPackCard).Concat(run.decksCard))
        {
            var missing = Missing(config.tbCard.GetOrDefault(card.id), "card", card.id) ?? MissingBuff(card.boosterId)
                ?? MissingBuff(card.waxsealId) ?? MissingBuff(card.versionsId);
            if (missing is not null)
            {
                return missing;
            }
        }

        foreach (var joker in run.handJoker)
        {
            if ((Missing(config.tbWildsigil.GetOrDefault(joker.id), "joker", joker.id) ?? MissingBuff(joker.versionsId)) is { } missing)
            {
                return missing;
            }
        }

        foreach (var expend in run.handExpend)
        {
            if ((Missing(config.tbExpendCard.GetOrDefault(expend.id), "consumable", expend.id) ?? MissingBuff(expend.versionsId)) is { } missing)
            {
                return missing;
            }
        }

        foreach (var offered in run.rewardPack?.rewardCards ?? [])
        {
            if (MissingReward(offered) is { } missing)
            {
                return missing;
            }
        }

        if (run.recentlyExpendId != 0 && config.tbExpendCard.GetOrDefault(run.recentlyExpendId) is null)
        {
            return "consumable " + Text(run.recentlyExpendId);
        }

        return run.curBossId != 0 && config.tbDeBuff.GetOrDefault(run.curBossId) is null ? "boss " + Text(run.curBossId) : null;
    }

    /// <summary>An offered item of a saved reward pack whose row is gone, or whose kind no pack offers.</summary>
    private static string? MissingReward(RewardCardSaveData offered)
    {
        var config = ConfigController.Instance;
        return (cfg.ItemType)offered.rewardType switch
        {
            cfg.ItemType.Card => Missing(config.tbCard.GetOrDefault(offered.id), "card", offered.id),
            cfg.ItemType.Joker => Missing(config.tbWildsigil.GetOrDefault(offered.id), "joker", offered.id),
            cfg.ItemType.ExpendCard => Missing(config.tbExpendCard.GetOrDefault(offered.id), "consumable", offered.id),
            _ => "reward kind " + Text(offered.rewardType),
        };
    }

    private static string? Missing(object? row, string kind, int id) => row is null ? kind + " " + Text(id) : null;

    private static string? MissingBuff(int id) =>
        id != 0 && ConfigController.Instance.tbBuff.GetOrDefault(id) is null ? "enhancement " + Text(id) : null;

    private static string Text(int id) => id.ToString(CultureInfo.InvariantCulture);
}
