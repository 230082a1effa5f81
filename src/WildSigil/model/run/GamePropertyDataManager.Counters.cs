/// <summary>Score, play and discard counters, hand-type levels, the level target and the named seeds.</summary>
public sealed partial class GamePropertyDataManager
{
    private const int FirstEndlessRound = 18;

    /// <summary>Adds to the level score, wrapping in 32 bits.</summary>
    public void SetStartScore(int score)
    {
        gameMainData.score = unchecked(gameMainData.score + score);
        if (gameMainData.score != 0)
        {
            EventDispatcher.Instance.TriggerEvent(EventName.BattleRoundScore);
        }
    }

    /// <summary>Counts a played hand type; a royal flush also counts as a straight flush.</summary>
    public void SavePlayHandShapeCount(cfg.cardShapeType type)
    {
        var counts = gameMainData.playHandShapeCount;
        RunCounters.Add(ref counts[(int)type], 1);
        if (type == cfg.cardShapeType.RoyalFlush)
        {
            RunCounters.Add(ref counts[(int)cfg.cardShapeType.StraightFlush], 1);
        }
    }

    public void AddRevampPlay() => RunCounters.Add(ref gameMainData.playHandNum, 1);

    public void AddRevampDiscard() => RunCounters.Add(ref gameMainData.discardHandNum, 1);

    public bool IsTimesPlay(int times) => gameMainData.playHandNum == times;

    public bool IsTimesDiscard(int times) => gameMainData.discardHandNum == times;

    public void SetOutExpendNums(cfg.ExpendCardType kind) => RunCounters.Add(ref gameMainData.outExpendNums[(int)kind], 1);

    public int GetOutExpendNums(cfg.ExpendCardType kind) => gameMainData.outExpendNums[(int)kind];

    /// <summary>The hand type played most often in this level; ties keep the lower type, no plays give HighCard.</summary>
    public cfg.cardShapeType GetMaxOutNum()
    {
        var counts = gameMainData.playHandShapeCount;
        var best = counts[0];
        var result = cfg.cardShapeType.HighCard;
        for (var type = 1; type < counts.Length; type++)
        {
            if (counts[type] > best)
            {
                best = counts[type];
                result = (cfg.cardShapeType)type;
            }
        }

        return result;
    }

    /// <summary>The hand type's level; 1 when no run is open.</summary>
    public int GetShapeLevel(int handType) => _gameMainData?.shapeLevel[handType] ?? 1;

    /// <summary>The level's target; an endless level's follows a formula, a boss may multiply it.</summary>
    public int GetWinScore()
    {
        var target = levelConfigData.BattleType == BattleType.Endless
            ? EndlessTarget(levelConfigData.LevelNum)
            : levelConfigData.levelConfig.Score;
        if (debuffData?.DeBuff is { ClearanceScore: > 1 } boss)
        {
            target = unchecked(target * boss.ClearanceScore);
        }

        return target;
    }

    /// <summary>
    /// The named seed of this level attempt, made on first use from a new GUID and saved with the run. The GUID's
    /// bytes come from the game's random stream, so a run started from one stream state replays exactly.
    /// </summary>
    public int GetRandomSeed(string name)
    {
        var seeds = gameMainData.seedDic;
        if (!seeds.TryGetValue(name, out var seed))
        {
            seed = StableHash.Of(NewStreamGuid().ToString());
            seeds[name] = seed;
        }

        return seed;
    }

    private static Guid NewStreamGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        for (var i = 0; i < bytes.Length; i += 4)
        {
            BitConverter.TryWriteBytes(bytes[i..], GameRandom.Stream.NextUInt());
        }

        return new Guid(bytes);
    }

    /// <summary>floor(34000 × (0.5a + 0.2)^(0.125a)) with a = round − 18, in single precision.</summary>
    private static int EndlessTarget(int round)
    {
        float a = round - FirstEndlessRound;
        var growth = (float)Math.Pow((0.5f * a) + 0.2f, 0.125f * a);
        return FloatConversion.ToInt32(MathF.Floor(34000f * growth));
    }
}
