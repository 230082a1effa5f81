using Game;

/// <summary>The state of the level being played: the card views on the table, chips and multiplier, the open flag.</summary>
public sealed partial class BattleManager : Singleton<BattleManager>
{
    /// <summary>The cards of the hand being played, in scoring order.</summary>
    public List<CardItem> outHandCard = [];

    /// <summary>The selection, in the order the cards were selected.</summary>
    public List<CardItem> checkeCard = [];

    /// <summary>The hand, in hand sort order.</summary>
    public List<CardItem> handCard = [];

    /// <summary>The held jokers' views, kept from level to level.</summary>
    public List<JokerItem> handJoker = [];

    /// <summary>The held consumables' views, kept from level to level.</summary>
    public List<ExpendItem> expendItems = [];

    /// <summary>The level is being played.</summary>
    public bool IsOpen;

    private int chip;
    private int mult;

    /// <summary>The consumable used last in this run.</summary>
    public static ExpendData? RecentUseExpendData { get; set; }

    public int Chip
    {
        get => chip;
        set => chip = value;
    }

    public int Mult
    {
        get => mult;
        set => mult = value;
    }

    /// <summary>Fills the hand up to the hand size; the deal itself comes with the card views.</summary>
    public Task GetCardToHand(bool _) => Task.CompletedTask;

    public void SetChip(int chip)
    {
        this.chip = unchecked(this.chip + chip);
        EventDispatcher.Instance.TriggerEvent(EventName.UIHandShape);
    }

    public void SetMult(int mult)
    {
        this.mult = unchecked(this.mult + mult);
        EventDispatcher.Instance.TriggerEvent(EventName.UIHandShape);
    }

    public void SetReward(cfg.RewardScoreType rewardScore) => SetReward(rewardScore, rewardScore.Number);

    /// <summary>Applies one effect with the operand; limits change for the rest of the run, an operand of 0 does nothing.</summary>
    public void SetReward(cfg.RewardScoreType rewardScore, int num)
    {
        if (num == 0)
        {
            return;
        }

        var run = GamePropertyDataManager.Instance;
        int Change(int current) => MethodManager.SetReward(current, rewardScore.Scoring, num);
        switch (rewardScore.Score)
        {
            case cfg.ScoreType.Chip:
                SetChip(Change(chip));
                break;
            case cfg.ScoreType.Mult:
                SetMult(Change(mult));
                break;
            case cfg.ScoreType.Round:
                run.SetPlayHandNum(Change(run.GetPlayHandNum()), true);
                break;
            case cfg.ScoreType.Discard:
                run.SetDiscardHandNum(Change(run.GetDiscardHandNum()), true);
                break;
            case cfg.ScoreType.HandCardCount:
                run.SetHandMaxCount(Change(run.GetHandMaxCount()), true);
                break;
            case cfg.ScoreType.HandJokerCount:
                run.SetJokerMaxCount(Change(run.GetJokerMaxCount()), true);
                break;
            case cfg.ScoreType.HandExpendCount:
                run.SetHandExpendCount(Change(run.GetHandExpendCount()), true);
                break;
        }
    }
}
