using Game;

/// <summary>
/// The run in progress: level, score, limits, counters, hand-type levels, boss rule and named seeds, held in one
/// <see cref="GamePropertySaveData"/> record. The battle reads and changes the run only through this manager.
/// </summary>
public sealed partial class GamePropertyDataManager : Singleton<GamePropertyDataManager>
{
    private const int StartLimitsRowId = 1001;

    private GamePropertySaveData? _gameMainData;
    private LevelItemData? _levelItemData;
    private LevelConfigData? _levelConfigData;

    /// <summary>Parameter row 1001: the start limits of a run.</summary>
    public cfg.DiscreteConfig discreteConfig = null!;

    /// <summary>The boss rule of the current level; none when the level has no boss.</summary>
    public DebuffData? debuffData;

    /// <summary>Every boss row id in file order: the pool of endless bosses.</summary>
    public List<int> BossList = [];

    /// <summary>The live run; only while a run is open.</summary>
    public GamePropertySaveData gameMainData => _gameMainData ?? throw new InvalidOperationException("No run is open.");

    public bool gameMainDataNull => _gameMainData is null;

    /// <summary>The section entry of the current level, whose record receives the snapshot.</summary>
    public LevelItemData levelItemData => _levelItemData ?? throw new InvalidOperationException("No level is open.");

    public LevelConfigData levelConfigData => _levelConfigData ?? throw new InvalidOperationException("No level is open.");

    public bool DebuffDataIsNull => debuffData is null;

    public int GetCurLevelId => gameMainData.levelId;

    /// <summary>The level's reward screen has been opened and its reward is still pending; not saved here.</summary>
    public bool isLevelReward
    {
        get => gameMainData.isLevelReward;
        set => gameMainData.isLevelReward = value;
    }

    /// <summary>The last opening continued a won level into its reward screen: the level stays closed meanwhile.</summary>
    public bool ResumedIntoReward { get; private set; }

    protected override void OnInit()
    {
        var config = ConfigController.Instance;
        discreteConfig = config.tbDiscreteConfig.Get(StartLimitsRowId);
        BossList = [.. config.tbDeBuff.DataList.Select(row => row.Id)];
    }
}
