using Engine;
using RunSimulator;

namespace WildSigil.Tests.Model;

/// <summary>
/// The shipped game headless on stores in a temporary folder, with the reward screen stood in for by the rules'
/// driver; <see cref="QuitAndContinue"/> ends the process and continues the section from the menu of a new one.
/// The game's random stream starts from a fixed state, so the first reward pack of level 1003 lets the player take two jokers.
/// </summary>
internal sealed class ContinueFixture : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "wild-sigil-tests", Guid.NewGuid().ToString("N"));

    public ContinueFixture()
    {
        Session = new HeadlessSession(folder);
        GameRandom.InitState(2);
        Table = new TableDriver(Session);
        Rewards = new RewardScreenDriver(Session);
    }

    public HeadlessSession Session { get; }

    public TableDriver Table { get; private set; }

    public RewardScreenDriver Rewards { get; private set; }

    public static BattleManager Battle => BattleManager.Instance;

    public static GamePropertyDataManager Run => GamePropertyDataManager.Instance;

    /// <summary>The section's saved run as the store holds it.</summary>
    public static GamePropertySaveData? Saved(int section = 1) =>
        Saves.Load<LevelSaveData>(CacheDefine.Section + section.ToString(System.Globalization.CultureInfo.InvariantCulture))?.gamePropertySaveData;

    public void Open(int levelId, LevelOpenType type = LevelOpenType.New)
    {
        Battle.StartBattleId(type, levelId);
        Assert.True(Session.Settle());
    }

    /// <summary>Plays the first hand card with the score one short of the target: the level is won and its win saved.</summary>
    public void WinLevel()
    {
        Run.gameMainData.score = Run.GetWinScore() - 1;
        TableDriver.Select(Battle.handCard[0]);
        Assert.True(Table.Play());
        Assert.False(Battle.IsOpen);
    }

    /// <summary>The win screen's close on a level with packs: the reward screen opens.</summary>
    public void OpenRewards()
    {
        Game.UI.UIManager.Instance.HideWindow<Panel_BattleWinUI>(false);
        Assert.True(Rewards.Open());
    }

    /// <summary>A new run at the level, won at once, on its reward screen.</summary>
    public void OpenRewardsOfWonLevel(int levelId)
    {
        Open(levelId);
        WinLevel();
        OpenRewards();
    }

    /// <summary>The process ends now; a new one continues the section from its menu (reopening a pending reward screen).</summary>
    public void QuitAndContinue(int section = 1)
    {
        Session.Restart();
        Table = new TableDriver(Session);
        Rewards = new RewardScreenDriver(Session);
        var saved = Saved(section) ?? throw new InvalidOperationException("The section holds no run to continue.");
        Open(saved.levelId, LevelOpenType.Continue);
        if (HeadlessSession.IsShown<Panel_RewardSelect>())
        {
            Assert.True(Rewards.Open());
        }
    }

    public void Dispose()
    {
        Session.Dispose();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
