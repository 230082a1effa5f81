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
        var levelId = run.levelId;
        if (config.tbLevelConfig.GetOrDefault(levelId) is null && config.tbLevelConfig.GetOrDefault((levelId / 1000 * 1000) + 1) is null)
        {
            return "level " + Text(levelId);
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

        if (run.recentlyExpendId != 0 && config.tbExpendCard.GetOrDefault(run.recentlyExpendId) is null)
        {
            return "consumable " + Text(run.recentlyExpendId);
        }

        return run.curBossId != 0 && config.tbDeBuff.GetOrDefault(run.curBossId) is null ? "boss " + Text(run.curBossId) : null;
    }

    private static string? Missing(object? row, string kind, int id) => row is null ? kind + " " + Text(id) : null;

    private static string? MissingBuff(int id) =>
        id != 0 && ConfigController.Instance.tbBuff.GetOrDefault(id) is null ? "enhancement " + Text(id) : null;

    private static string Text(int id) => id.ToString(CultureInfo.InvariantCulture);
}
