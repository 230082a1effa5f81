/// <summary>The five limits: every change adds a signed amount and keeps the limit within the run's range.</summary>
public sealed partial class GamePropertyDataManager
{
    private const int HandSizeWithoutRun = 8;

    public int GetPlayHandNum() => gameMainData.gameDataBase.playRount;

    public void SetPlayHandNum(int num, bool IsDefault)
    {
        ChangeLimit(num, IsDefault, static limits => ref limits.playRount);
        EventDispatcher.Instance.TriggerEvent(EventName.UIPlayRount);
    }

    public int GetDiscardHandNum() => gameMainData.gameDataBase.discardRount;

    public void SetDiscardHandNum(int num, bool IsDefault)
    {
        ChangeLimit(num, IsDefault, static limits => ref limits.discardRount);
        EventDispatcher.Instance.TriggerEvent(EventName.UIDiscardRount);
    }

    /// <summary>The hand size; 8 when no run is open.</summary>
    public int GetHandMaxCount() => _gameMainData?.gameDataBase.handMaxCount ?? HandSizeWithoutRun;

    /// <summary>A larger hand is filled up at once while the battle is open.</summary>
    public void SetHandMaxCount(int num, bool IsDefault)
    {
        ChangeLimit(num, IsDefault, static limits => ref limits.handMaxCount);
        EventDispatcher.Instance.TriggerEvent(EventName.UICardNum);
        if (num > 0 && BattleManager.Instance.IsOpen)
        {
            BattleManager.Instance.GetCardToHand(false).Forget();
        }
    }

    /// <summary>The joker slots of the run plus those the held jokers' editions add.</summary>
    public int GetJokerMaxCount() => unchecked(gameMainData.gameDataBase.jokerMaxCount + JokerManager.Instance.GetJokerCapacityAdd());

    public void SetJokerMaxCount(int num, bool IsDefault) => ChangeLimit(num, IsDefault, static limits => ref limits.jokerMaxCount);

    public int GetHandExpendCount() => gameMainData.gameDataBase.expendMaxCount;

    public void SetHandExpendCount(int num, bool IsDefault) => ChangeLimit(num, IsDefault, static limits => ref limits.expendMaxCount);

    /// <summary>The current limits become a copy of the run's default limits.</summary>
    public void InitDefaultToBaseData()
    {
        gameMainData.gameDataBase = gameMainData.defaultGameDataBase.Copy();
        JokerManager.Instance.LimitsReset();
    }

    /// <summary>The current and the default value of the limit an effect quantity names; none for any other quantity.</summary>
    public (int Current, int Default)? ReadLimit(cfg.ScoreType score) =>
        LimitOf(score) is { } limit ? (limit(gameMainData.gameDataBase), limit(gameMainData.defaultGameDataBase)) : null;

    /// <summary>Takes back a change made earlier: the current and the default value each by its own amount, within the range.</summary>
    public void TakeBackLimit(cfg.ScoreType score, int currentChange, int defaultChange)
    {
        if (LimitOf(score) is not { } limit)
        {
            return;
        }

        ref var current = ref limit(gameMainData.gameDataBase);
        var before = current;
        RunCounters.Add(ref current, -(long)currentChange);
        RunCounters.Add(ref limit(gameMainData.defaultGameDataBase), -(long)defaultChange);
        switch (score)
        {
            case cfg.ScoreType.Round:
                EventDispatcher.Instance.TriggerEvent(EventName.UIPlayRount);
                break;
            case cfg.ScoreType.Discard:
                EventDispatcher.Instance.TriggerEvent(EventName.UIDiscardRount);
                break;
            case cfg.ScoreType.HandCardCount:
                EventDispatcher.Instance.TriggerEvent(EventName.UICardNum);
                if (current > before && BattleManager.Instance.IsOpen)
                {
                    BattleManager.Instance.GetCardToHand(false).Forget();
                }

                break;
        }
    }

    private static LimitSelector? LimitOf(cfg.ScoreType score) => score switch
    {
        cfg.ScoreType.Round => static limits => ref limits.playRount,
        cfg.ScoreType.Discard => static limits => ref limits.discardRount,
        cfg.ScoreType.HandCardCount => static limits => ref limits.handMaxCount,
        cfg.ScoreType.HandJokerCount => static limits => ref limits.jokerMaxCount,
        cfg.ScoreType.HandExpendCount => static limits => ref limits.expendMaxCount,
        _ => null,
    };

    private void ChangeLimit(int num, bool isDefault, LimitSelector limit)
    {
        RunCounters.Add(ref limit(gameMainData.gameDataBase), num);
        if (isDefault)
        {
            RunCounters.Add(ref limit(gameMainData.defaultGameDataBase), num);
        }
    }

    private delegate ref int LimitSelector(GameDataBase limits);
}
