/*
 * Tests the level-won popup on a GameHarness, with the reveal driven by game time. Open starts a
 * run, fills the battle screen and shows the popup; at that moment the close button is locked and
 * obj1 is hidden. Advancing 0.45 of game time takes the reveal past its end, after which closing
 * leads to the reward screen or the next level. BattleWinUIHelper.SetClick is the tutorial's way
 * to open or lock the popup without that wait.
 */
namespace WildSigil.Tests.Screens;

/// <summary>The level-won popup: its pack icons, the reveal that opens the close tap and asks for an interstitial, and the close.</summary>
public sealed class Panel_BattleWinUITests : IDisposable
{
    /// <summary>
    /// A new harness for each test case, because the popup depends on the run and windows held
    /// there.
    /// </summary>
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Level id, number of packs; none of these levels has a guide of its own on the popup.</summary>
    public static TheoryData<int, int> PackLevels() => new() { { 1004, 1 }, { 1003, 2 }, { 1017, 0 } };

    [Theory]
    [MemberData(nameof(PackLevels))]
    public void The_popup_shows_one_icon_per_pack_once_the_reveal_ends(int levelId, int packs)
    {
        var popup = Open(levelId);
        // Checked before any time passes, since the reveal itself unlocks the button and shows
        // obj1.
        Assert.False(popup.closeBtn.Interactable);
        Assert.False(popup.obj1.ActiveSelf);

        game.AdvanceGameTime(0.45);

        Assert.True(popup.closeBtn.Interactable);
        Assert.True(popup.obj1.ActiveSelf);
        // The index ends at the number of packs, so it doubles as a count once the reveal is over.
        Assert.Equal(packs, popup.RewardIndex);
        Assert.Equal(packs > 0, popup.Grid.ActiveSelf);
        // Reads the state in the hierarchy because an icon under a hidden Grid is not visible. One
        // pack gives true and false, two give true twice, none gives false twice.
        Assert.Equal([packs > 0, packs > 1], [popup.Img1.SceneObject.ActiveInHierarchy, popup.Img2.SceneObject.ActiveInHierarchy]);
        Assert.Equal(1, popup.Ver.LocalScale.X, 3);
    }

    [Fact]
    public void The_pop_grows_only_in_its_second_half()
    {
        var popup = Open(1001);

        // At 0.15 the scale must still be 0. Another 0.15 brings the time to 0.30, where the pop
        // must be under way but not finished.
        game.AdvanceGameTime(0.15);
        Assert.Equal(0, popup.Ver.LocalScale.X, 3);
        game.AdvanceGameTime(0.15);
        Assert.InRange(popup.Ver.LocalScale.X, 0.05f, 0.95f);
    }

    [Fact]
    public void The_first_tutorial_reward_keeps_its_icon_hidden_until_the_reveal_shows_its_joker()
    {
        var popup = Open(2001);
        Assert.False(popup.Grid.ActiveSelf);

        game.AdvanceGameTime(0.45);

        var config = ConfigController.Instance;
        // Follows the configuration to the expected picture: the level's first reward pool, the
        // first reward in it, then the EventString of that entry, which names the sprite.
        var pool = config.GetRewardPool(GamePropertyDataManager.Instance.levelConfigData.GetRewardPool()[0]);
        Assert.Equal(config.GetWildsigilId(pool.Rewards[0]).EventString, popup.Img1.Sprite?.Name);
        Assert.True(popup.Img1.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Every_reveal_asks_for_an_interstitial()
    {
        Open(1001);
        game.AdvanceGameTime(0.45);
        // Hides and shows the same popup without opening a new run, so the second request must
        // come from the reveal and not from the level start.
        game.UI.HideWindow<Panel_BattleWinUI>(false);
        game.UI.ShowWindow<Panel_BattleWinUI>();
        game.AdvanceGameTime(0.45);

        // The log is the witness for the requests: one matching line for each of the two reveals.
        Assert.Equal(2, game.Logs.Lines.Count(static l => l.Message.Contains("加载插屏", StringComparison.Ordinal)));
    }

    [Fact]
    public void Closing_without_packs_opens_the_next_level()
    {
        var popup = Open(1017);
        game.AdvanceGameTime(0.45);

        popup.closeBtn.OnClick.Invoke();

        // Level 1017 has no packs, so the close moves straight on to 1018.
        Assert.Equal(1018, GamePropertyDataManager.Instance.GetCurLevelId);
        Assert.True(game.UI.IsWindowShown<Panel_Battle>());
        Assert.False(game.UI.IsWindowShown<Panel_BattleWinUI>());
    }

    [Fact]
    public void Closing_with_packs_opens_the_reward_screen()
    {
        var popup = Open(1003);
        game.AdvanceGameTime(0.45);

        popup.closeBtn.OnClick.Invoke();

        Assert.True(game.UI.IsWindowShown<Panel_RewardSelect>());
        // The level id must still be 1003 here: with packs to hand out, the close does not advance
        // the run.
        Assert.Equal(1003, GamePropertyDataManager.Instance.GetCurLevelId);
        Assert.False(game.UI.IsWindowShown<Panel_BattleWinUI>());
    }

    [Fact]
    public void The_tutorial_locks_and_unlocks_an_existing_popup_only()
    {
        // Called before the popup exists, SetClick must neither fail nor create it.
        BattleWinUIHelper.SetClick(true);
        Assert.Null(game.UI.GetWindow<Panel_BattleWinUI>(false, false));

        var popup = Open(1003);
        BattleWinUIHelper.SetClick(true);
        // No game time has passed since Open, so the unlock comes from SetClick; the Grid then
        // grows from 0 to 1 within 0.3.
        Assert.True(popup.closeBtn.Interactable);
        Assert.Equal(0, popup.Grid.Transform.LocalScale.X, 3);
        game.AdvanceGameTime(0.3);
        Assert.Equal(1, popup.Grid.Transform.LocalScale.X, 3);

        BattleWinUIHelper.SetClick(false);
        Assert.False(popup.closeBtn.Interactable);
        Assert.False(popup.Grid.ActiveSelf);
        Assert.False(popup.obj1.ActiveSelf);
    }

    /// <summary>
    /// The order matters: the run sets the level, the fill prepares the battle screen behind it,
    /// and the popup reads the level when it is shown.
    /// </summary>
    private Panel_BattleWinUI Open(int levelId)
    {
        game.OpenRun(levelId);
        BattleHelper.GetWindow()!.InitUIData(LevelOpenType.New);
        return game.UI.ShowWindow<Panel_BattleWinUI>()!;
    }
}
