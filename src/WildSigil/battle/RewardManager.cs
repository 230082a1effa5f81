using Game;

/// <summary>Turns a reward configuration into one new card, joker or consumable in the player's possession.</summary>
public sealed class RewardManager : Singleton<RewardManager>
{
    private const int GrantWaitMs = 500;

    public static cfg.RewardConfig GetRewardConfig(int id) => ConfigController.Instance.GetTbRewardConfig(id);

    public static cfg.RewardPoolConfig GetRewardPoolConfig(int id) => ConfigController.Instance.GetRewardPool(id);

    public Task GetRewardId(int id) => GetRewardId(GetRewardConfig(id));

    /// <summary>Grants one random entry; a joker or consumable that finds its slots full is dropped at once.</summary>
    public async Task GetRewardId(cfg.RewardConfig rewardConfig)
    {
        var battle = BattleManager.Instance;
        switch (rewardConfig.RewardType)
        {
            case cfg.ItemType.Card when GetRewardId<CardData>(rewardConfig) is { } card:
                CardManager.Instance.AddCardDatas(card);
                await GameTask.Delay(GrantWaitMs);
                break;
            case cfg.ItemType.Joker when JokerManager.Instance.IsJokerAdd() && GetRewardId<JokerData>(rewardConfig) is { } joker:
                await GameTask.Delay(GrantWaitMs);
                await battle.GetJokerItem(joker, true);
                break;
            case cfg.ItemType.ExpendCard when ExpendManager.Instance.HasRoomForGrant() && GetRewardId<ExpendData>(rewardConfig) is { } consumable:
                await GameTask.Delay(GrantWaitMs);
                await battle.GetExpendItem(consumable);
                break;
        }
    }

    /// <summary>The data object of one entry picked on the global random stream, when it is a <typeparamref name="T"/>.</summary>
    public static T? GetRewardId<T>(cfg.RewardConfig rewardConfig)
        where T : BaseCardData
    {
        var id = rewardConfig.Rewards[GameRandom.Range(0, rewardConfig.Rewards.Count)];
        return Build(rewardConfig.RewardType, id) as T;
    }

    /// <summary>The data object of the given id of the given kind, when it is a <typeparamref name="T"/>; every consumable kind builds a consumable.</summary>
    public static T? GetRewardId<T>(cfg.ItemType _rewardType, int id)
        where T : BaseCardData =>
        Build(_rewardType is cfg.ItemType.Planet or cfg.ItemType.Tarot or cfg.ItemType.Phantom ? cfg.ItemType.ExpendCard : _rewardType, id) as T;

    private static BaseCardData? Build(cfg.ItemType kind, int id) => kind switch
    {
        cfg.ItemType.Card => CardManager.GetCardData(id),
        cfg.ItemType.Joker => JokerManager.GetJokerData(id),
        cfg.ItemType.ExpendCard => ExpendManager.GetExpendData(id),
        cfg.ItemType.Buff => BuffManager.GetBuffData(id),
        _ => null,
    };
}
