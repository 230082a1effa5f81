using System.Globalization;

/// <summary>
/// What makes a save record that reads whole still unusable: the shape and the domain every user of the record
/// relies on, one check per record type. The bootstrap hands it to the save store, which runs it after every read
/// and treats a record that fails like a damaged file (set aside, the backup used, else the key counts as absent).
/// Rows a saved run names that the tables no longer hold are another matter: <see cref="SavedRunCheck"/>.
/// </summary>
public static class SaveRecordCheck
{
    /// <summary>A text naming the first problem, or none when the record can be used.</summary>
    public static string? Problem(string key, object record) => record switch
    {
        int section when key == CacheDefine.curPlaySection => SectionNumber(section, lowest: 1),
        int section when key == CacheDefine.curMaxSection => SectionNumber(section, lowest: 0),
        LevelSaveData sectionRecord => Section(key, sectionRecord),
        TokenSaveData tokens => Tokens(tokens),
        GuideSaveData guide => guide.finishId is null ? "finishId is missing" : null,
        WildsigilDotSaveData sent => sent.list is null ? "list is missing" : null,
        _ => null,
    };

    private static string? SectionNumber(int section, int lowest)
    {
        var highest = LevelManager.SectionCount();
        return section < lowest || section > highest ? $"section {Text(section)} is outside {Text(lowest)}..{Text(highest)}" : null;
    }

    private static string? Section(string key, LevelSaveData record)
    {
        if (record.maxRoundNum < 0 || record.maxScore < 0)
        {
            return "a best result is negative";
        }

        if (record.gamePropertySaveData is not { } run)
        {
            return null;
        }

        var inOwnSection = KeySection(key) is not { } section || run.levelId / 1000 == section;
        return !inOwnSection || run.levelId % 1000 < 1 ? $"the run's level {Text(run.levelId)} is not a level of this section" : Run(run);
    }

    private static string? Run(GamePropertySaveData run)
    {
        if (run.gameDataBase is null || run.defaultGameDataBase is null)
        {
            return "a limit record is missing";
        }

        if (!HasLength(run.shapeLevel, GamePropertySaveData.ShapeCount) || !HasLength(run.playHandShapeCount, GamePropertySaveData.ShapeCount)
            || !HasLength(run.outExpendNums, GamePropertySaveData.ExpendKindCount))
        {
            return "a hand-type or consumable array has the wrong length";
        }

        if (!IsWhole(run.handCard) || !IsWhole(run.allPackCard) || !IsWhole(run.decksCard) || !IsWhole(run.handJoker)
            || !IsWhole(run.handExpend) || run.seedDic is null)
        {
            return "a card, joker, consumable or seed list is missing or holds an empty entry";
        }

        if (!Limits(run.gameDataBase).Concat(Limits(run.defaultGameDataBase)).All(RunCounters.InRange))
        {
            return "a limit is outside " + CounterRange;
        }

        int[] counts = [run.playHandNum, run.discardHandNum, run.maxUseCardCount, run.maxDiscardCardCount, run.reviveCount];
        if (!counts.Concat(run.playHandShapeCount).Concat(run.outExpendNums).All(RunCounters.InRange))
        {
            return "a count is outside " + CounterRange;
        }

        if (run.maxScore < 0)
        {
            return "the best score is negative";
        }

        return run.rewardPack is { } pack ? RewardPack(pack, run.levelId) : null;
    }

    private static string? RewardPack(CardPackSaveData pack, int levelId)
    {
        if (!IsWhole(pack.rewardCards))
        {
            return "the reward pack's card list is missing or holds an empty entry";
        }

        if (!RunCounters.InRange(pack.maxCount) || !RunCounters.InRange(pack.getCount))
        {
            return "the reward pack's counts are outside " + CounterRange;
        }

        // A level the tables no longer know is left to the check of the rows a run names.
        var packs = LevelConfigData.IsKnown(levelId) ? new LevelConfigData(levelId).GetCardNum() : int.MaxValue;
        return pack.packIndex < 0 || pack.packIndex >= packs
            ? $"the reward pack's index {Text(pack.packIndex)} is not one of the level's {Text(packs)} packs"
            : null;
    }

    private static int[] Limits(GameDataBase limits) =>
        [limits.playRount, limits.discardRount, limits.jokerMaxCount, limits.handMaxCount, limits.expendMaxCount];

    private static string? Tokens(TokenSaveData tokens) =>
        tokens.tokenDic is null || tokens.tokenDic.Values.Any(count => count is null) ? "the token counts are missing or hold an empty entry" : null;

    private static int? KeySection(string key) =>
        key.StartsWith(CacheDefine.Section, StringComparison.Ordinal)
        && int.TryParse(key.AsSpan(CacheDefine.Section.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var section)
            ? section
            : null;

    private static bool HasLength(int[]? array, int length) => array is not null && array.Length == length;

    private static bool IsWhole<T>(List<T>? list)
        where T : class => list is not null && list.TrueForAll(item => item is not null);

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static readonly string CounterRange = "0.." + Text(RunCounters.Ceiling);
}
