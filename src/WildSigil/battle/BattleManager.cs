using Game;

/// <summary>
/// The state of the level being played and the driver of its turns: the card views on the table, the hand type with
/// its chips and multiplier, the open flag, the result and the counted input lock.
/// </summary>
public sealed partial class BattleManager : Singleton<BattleManager>
{
    private const int RewardSkipFromLevel = 3001;
    private const int RemoveButtonFromLevel = 3000;
    private const int RemoveButtonWhileRewardFromLevel = 2011;

    /// <summary>The cards of the hand being played, in scoring order.</summary>
    public List<CardItem> outHandCard = [];

    /// <summary>The selection, in the order the cards were selected; at most five.</summary>
    public List<CardItem> checkeCard = [];

    /// <summary>The hand, in hand sort order.</summary>
    public List<CardItem> handCard = [];

    /// <summary>The held jokers' views, kept from level to level.</summary>
    public List<JokerItem> handJoker = [];

    /// <summary>The held consumables' views, kept from level to level.</summary>
    public List<ExpendItem> expendItems = [];

    /// <summary>The level-1 row of the current hand type.</summary>
    public cfg.CardShape? cardShape;

    private cfg.cardShapeType _handType = cfg.cardShapeType.HighCard;

    /// <summary>The level is being played; detection and the refill of a grown hand run only while it is set.</summary>
    public bool IsOpen;

    public HandCardSort handCardSortEnum = HandCardSort.Count;

    /// <summary>Per hand type: 1 when the last detection found it.</summary>
    public int[] handShape = [];

    private int chip;
    private int mult;

    /// <summary>The result of the last finished level: 1 won, 0 lost.</summary>
    public int battleState;

    /// <summary>The input-lock counter; never clamped, never reset.</summary>
    public int DisableClickCount;

    /// <summary>The card being scored or visited; the joker triggers read it.</summary>
    public CardItem? nowCardItem;

    /// <summary>The cards forming each hand type in the last detection; a list is non-empty exactly when its type was found.</summary>
    public static Dictionary<cfg.cardShapeType, List<CardItem>> ScoreboardDic { get; private set; } = NewScoreboard();

    /// <summary>The consumable used last in this run.</summary>
    public static ExpendData? RecentUseExpendData { get; set; }

    /// <summary>The consumable view the player has raised for use.</summary>
    public static ExpendItem? CurrentChooseExpendItem { get; set; }

    /// <summary>The joker view the player has raised.</summary>
    public static BaseCardItem? CurrentChooseJokerItem { get; set; }

    static BattleManager() => StaticState.Join(ResetStatics);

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

    /// <summary>Raises the screen's counters of hands, discards, consumables, jokers and the deck.</summary>
    public void RefreshAllBattleUI() =>
        RaiseInOrder(EventName.UIPlayRount, EventName.UIDiscardRount, EventName.UIExpendNum, EventName.UIJokerNum, EventName.UICardNum);

    /// <summary>Whether the reward screen offers to skip the reward.</summary>
    public bool IsShowRewardSkip() => GamePropertyDataManager.Instance.GetCurLevelId > RewardSkipFromLevel;

    /// <summary>Whether the card action buttons offer Remove.</summary>
    public bool IsShowCardRemoveBtn()
    {
        var run = GamePropertyDataManager.Instance;
        var levelId = run.GetCurLevelId;
        return levelId > RemoveButtonFromLevel || (run.isLevelReward && levelId > RemoveButtonWhileRewardFromLevel);
    }

    public void InitNewData()
    {
        handJoker = [];
        outHandCard = [];
        handCard = [];
        checkeCard = [];
        expendItems = [];
        handShape = new int[ConfigController.Instance.tbCardSharpe.DataList.Count + 1];
        ScoreboardDic = NewScoreboard();
    }

    protected override void OnInit()
    {
        InitNewData();
        RegisterEvent();
    }

    private static void RaiseInOrder(params string[] keys)
    {
        foreach (var key in keys)
        {
            EventDispatcher.Instance.TriggerEvent(key);
        }
    }

    private static Dictionary<cfg.cardShapeType, List<CardItem>> NewScoreboard()
    {
        var scoreboard = new Dictionary<cfg.cardShapeType, List<CardItem>>();
        for (var type = cfg.cardShapeType.HighCard; type <= cfg.cardShapeType.RoyalFlush; type++)
        {
            scoreboard[type] = [];
        }

        return scoreboard;
    }

    private static void ResetStatics()
    {
        ScoreboardDic = NewScoreboard();
        RecentUseExpendData = null;
        CurrentChooseExpendItem = null;
        CurrentChooseJokerItem = null;
    }
}
