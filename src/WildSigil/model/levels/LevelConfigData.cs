using Game;

/// <summary>
/// A level id (section × 1000 + round) seen through the level rules: an id without a level row is an endless level
/// that borrows its section's first row and gets its target, boss and reward packs by fixed rules.
/// </summary>
public sealed class LevelConfigData
{
    private const int EndlessRewardRowId = 1009;

    /// <summary>The levels up to this one are played with the consumable row hidden; the next level teaches it.</summary>
    private const int LastLevelHidingConsumableRow = 2001;

    /// <summary>Parameter row 1009: the reward pools of endless levels; fetched anew by every construction.</summary>
    public static cfg.DiscreteConfig? endlessRewardDiscreteConfig;

    static LevelConfigData() => StaticState.Join(ResetStatics);

    private readonly BattleType battleType;
    private readonly cfg.LevelConfig? _levelConfig;

    /// <summary>A level without an id; no flow makes one.</summary>
    public LevelConfigData()
    {
    }

    /// <summary>Fails when parameter row 1009 or, for an endless level, its section's first row is missing.</summary>
    public LevelConfigData(int levelId)
    {
        var config = ConfigController.Instance;
        endlessRewardDiscreteConfig = config.GetTbDiscreteConfigId(EndlessRewardRowId);
        LevelNum = levelId % 1000;
        LevelId = levelId;
        Section = levelId / 1000;
        _levelConfig = config.tbLevelConfig.GetOrDefault(levelId);
        battleType = _levelConfig is null ? BattleType.Endless : BattleType.Common;
        _levelConfig ??= config.GetTbLevelConfigId((Section * 1000) + 1);
    }

    public int Section { get; }

    /// <summary>The level has a row, or, as an endless level, its section's first row exists.</summary>
    public static bool IsKnown(int levelId)
    {
        var levels = ConfigController.Instance.tbLevelConfig;
        return levels.GetOrDefault(levelId) is not null || levels.GetOrDefault((levelId / 1000 * 1000) + 1) is not null;
    }

    /// <summary>The round within the section.</summary>
    public int LevelNum { get; }

    public int LevelId { get; }

    public BattleType BattleType => battleType;

    /// <summary>The level's row; for an endless level the row of its section's first level.</summary>
    public cfg.LevelConfig levelConfig => _levelConfig!;

    /// <summary>A boss round: a common level names a boss rule, an endless level is every third round.</summary>
    public static bool IsBoss(int levelId) =>
        ConfigController.Instance.tbLevelConfig.GetOrDefault(levelId) is { } row ? row.Debuff != 0 : levelId % 1000 % 3 == 0;

    public List<int> GetRewardPool() =>
        battleType == BattleType.Endless ? [.. endlessRewardDiscreteConfig!.Data1] : [.. levelConfig.RewardPool];

    /// <summary>How many reward packs the level grants.</summary>
    public int GetCardNum()
    {
        if (battleType != BattleType.Endless)
        {
            return levelConfig.CardNum;
        }

        return IsBoss() ? 2 : 1;
    }

    public bool IsBoss() => battleType == BattleType.Endless ? LevelNum % 3 == 0 : levelConfig.Debuff != 0;

    /// <summary>The last configured level of its section; never an endless level.</summary>
    public bool IsEndLv() => battleType != BattleType.Endless && levelConfig.EndLv;

    /// <summary>The card ids dealt first; none for an endless level.</summary>
    public List<int> GetDefaultCard() => battleType == BattleType.Endless ? [] : [.. levelConfig.DefaultCard];

    public cfg.SectionConfig? GetSectionConfig() => levelConfig.SectionConfig_Ref;

    /// <summary>
    /// Whether the consumable row is shown, on the level's table or on its reward screen. A hidden row has no room,
    /// so nothing put into it can vanish from the player's sight.
    /// </summary>
    public bool ShowsConsumableRow(bool onRewardScreen) =>
        LevelId > LastLevelHidingConsumableRow || (onRewardScreen && OpensConsumableRowOnReward());

    /// <summary>The last level hiding the consumable row shows it on its reward screen, ahead of the level that teaches it.</summary>
    public bool OpensConsumableRowOnReward() => LevelId == LastLevelHidingConsumableRow;

    private static void ResetStatics()
    {
        endlessRewardDiscreteConfig = null;
    }
}
