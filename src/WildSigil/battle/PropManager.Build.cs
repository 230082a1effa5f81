/// <summary>
/// Building a pack: the fixed packs of the guide levels, and random packs whose shape, pool and items are all drawn
/// from the pack's seed, without repeats and without the jokers already held.
/// </summary>
public sealed partial class PropManager
{
    private const int RandomPackFirstLevel = 1001;
    private const int HalfChance = 5001;
    private const int FallbackRewardId = 1001;
    private const int FixedTarotPackLevel = 3001;
    private const int FixedSingleJokerLevel = 2001;

    /// <summary>The levels whose packs are fixed.</summary>
    public readonly List<int> guideData = [2001, 2002, 2005, 2008, 2011, 2012, 3001];

    /// <summary>Work lists of the random build: candidates and drawn ids, and the level's pools.</summary>
    public List<int> randomIDNumbers = [];
    public List<int> randomResultList = [];
    public List<cfg.RewardPoolConfig> rwPoolConfigList = [];

    /// <summary>The fixed pack on its levels; otherwise the random build under the seed, which leaves the global stream as it was.</summary>
    private CardPackInfo? BuildPack(int seed)
    {
        var levelId = GamePropertyDataManager.Instance.GetCurLevelId;
        if (guideData.Contains(levelId))
        {
            return FixedPack(levelId);
        }

        CardPackInfo? pack = null;
        MethodManager.RandomActionBack(seed, () => pack = RandomPack(levelId));
        return pack;
    }

    /// <summary>Every reward of the level's pools as one pack of which one item is taken; nothing is drawn.</summary>
    private static CardPackInfo? FixedPack(int levelId)
    {
        var items = new List<BaseCardData>();
        foreach (var poolId in GamePropertyDataManager.Instance.levelConfigData.GetRewardPool())
        {
            if (FindPool(poolId) is not { } pool)
            {
                return null;
            }

            foreach (var id in pool.Rewards)
            {
                BaseCardData? item = pool.RewardType == cfg.ItemType.Joker
                    ? RewardManager.GetRewardId<JokerData>(pool.RewardType, id)
                    : RewardManager.GetRewardId<ExpendData>(pool.RewardType, id);
                if (item is not null)
                {
                    items.Add(item);
                }
            }
        }

        var packType = levelId == FixedTarotPackLevel ? cfg.ItemType.Tarot : cfg.ItemType.Joker;
        var shown = levelId is FixedSingleJokerLevel or FixedTarotPackLevel ? 1 : 3;
        return new CardPackInfo(packType, shown, 1, items);
    }

    private CardPackInfo? RandomPack(int levelId)
    {
        rwPoolConfigList.Clear();
        var (size, take) = PackShape(levelId);
        var poolIds = GamePropertyDataManager.Instance.levelConfigData.GetRewardPool();
        if (poolIds.Count == 0)
        {
            TemraDebug.Log("当前奖励池子是空的,不需要开卡包");
            return null;
        }

        foreach (var poolId in poolIds)
        {
            if (FindPool(poolId) is not { } found)
            {
                return null;
            }

            rwPoolConfigList.Add(found);
        }

        var pool = rwPoolConfigList[GameRandom.Range(0, rwPoolConfigList.Count)];
        DrawItems(pool, size);
        var items = new List<BaseCardData>();
        foreach (var id in randomResultList)
        {
            BaseCardData? item = pool.RewardType switch
            {
                cfg.ItemType.Planet or cfg.ItemType.Tarot or cfg.ItemType.Phantom => RewardManager.GetRewardId<ExpendData>(cfg.ItemType.ExpendCard, id),
                cfg.ItemType.Card => RewardManager.GetRewardId<CardData>(cfg.ItemType.Card, id),
                cfg.ItemType.Joker => RewardManager.GetRewardId<JokerData>(cfg.ItemType.Joker, id),
                _ => null,
            };
            if (item is not null)
            {
                items.Add(item);
            }
        }

        return new CardPackInfo(pool.RewardType, size, take, items);
    }

    /// <summary>The pool row; a level naming a pool the table lacks gets no pack, and the failure is logged.</summary>
    private static cfg.RewardPoolConfig? FindPool(int poolId)
    {
        var pool = ConfigController.Instance.tbRewardPoolConfig.GetOrDefault(poolId);
        if (pool is null)
        {
            TemraDebug.LogError("获取卡包失败!");
        }

        return pool;
    }

    /// <summary>Size and take by the level's place in its cycle of three; a level below the first picks any shape.</summary>
    private (int Size, int Take) PackShape(int levelId)
    {
        var step = (levelId - RandomPackFirstLevel) % 3;
        return step switch
        {
            0 => (3, 1),
            1 => GameRandom.Range(0, 10000) < HalfChance ? (5, 1) : (3, 1),
            2 => GameRandom.Range(0, 10000) < HalfChance ? (5, 2) : (5, 1),
            _ => ShapeOf(_totalCardPackSizeList[GameRandom.Range(0, _totalCardPackSizeList.Count)]),
        };
    }

    private static (int Size, int Take) ShapeOf(CardPackSize shape) => shape switch
    {
        CardPackSize.five_xuan_one => (5, 1),
        CardPackSize.five_xuan_two => (5, 2),
        _ => (3, 1),
    };

    /// <summary>Draws the pack's ids without repeats; a joker pool leaves out the held jokers, and a pool too small gives fewer.</summary>
    private void DrawItems(cfg.RewardPoolConfig pool, int size)
    {
        randomIDNumbers.Clear();
        randomResultList.Clear();
        if (pool.RewardType == cfg.ItemType.Joker)
        {
            var held = BattleManager.Instance.handJoker.ConvertAll(static view => view.mjokerData.GetId());
            randomIDNumbers.AddRange(pool.Rewards.Where(id => !held.Contains(id)));
        }
        else
        {
            randomIDNumbers.AddRange(pool.Rewards);
        }

        if (randomIDNumbers.Count == 0)
        {
            randomIDNumbers.Add(pool.Rewards.Count > 0 ? pool.Rewards[0] : FallbackRewardId);
        }

        for (var i = 0; i < size; i++)
        {
            if (randomIDNumbers.Count == 0)
            {
                TemraDebug.LogWarning("触发卡包错误补丁了,一般卡池里面的数量不足的问题出现的");
                continue;
            }

            var index = GameRandom.Range(0, randomIDNumbers.Count);
            randomResultList.Add(randomIDNumbers[index]);
            randomIDNumbers.RemoveAt(index);
        }
    }
}
