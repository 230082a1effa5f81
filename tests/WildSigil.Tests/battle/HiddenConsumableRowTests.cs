using Engine;
using RunSimulator;
using WildSigil.Tests.Model;

namespace WildSigil.Tests.Battle;

/// <summary>
/// The first levels hide the consumable row, so it has no room there: an offered consumable can be used but not kept,
/// and grants of consumables give nothing, rather than putting cards where the player cannot see them. The reward
/// screen of level 2001 opens the row ahead of level 2002.
/// </summary>
public sealed class HiddenConsumableRowTests
{
    private const int FirstSectionLevel = 1004;
    private const int PlanetPackSeed = 1;
    private const int Planet = 101;
    private const int Fool = 201;
    private const int Priestess = 205;
    private const int King = 206;
    private const string DropLog = "The consumable row is hidden on this level: the granted consumable is dropped.";

    private static Panel_Battle Table => Game.UI.UIManager.Instance.GetWindow<Panel_Battle>(false, false)!;

    [Fact]
    public void An_offered_consumable_on_a_first_section_level_can_be_used_but_not_kept()
    {
        using var game = new ContinueFixture();
        GameRandom.InitState(PlanetPackSeed);
        game.OpenRewardsOfWonLevel(FirstSectionLevel);
        var planet = (ExpendItem)RewardScreenDriver.Offered[0];

        var kept = game.Rewards.Keep(planet);
        var buttons = CardOperationManager.ButtonsOf(planet);
        var tipShown = Table.ExpendTip.ActiveSelf;
        var notice = BattleFixture.LastNotice();
        var used = game.Rewards.Use(planet);

        Assert.False(kept);
        Assert.Equal(CardBtnShowType.Use | CardBtnShowType.SaveDisable, buttons);
        Assert.False(tipShown);
        Assert.NotEqual(LocalizationMgr.GetString(Panel_RewardSelect.ConsumableLimitKey), notice);
        Assert.True(used);
        Assert.Equal(FirstSectionLevel + 1, ContinueFixture.Run.GetCurLevelId);
        Assert.Empty(ContinueFixture.Battle.expendItems);
        Assert.Empty(ExpendManager.Instance.expendDatas);
        Assert.All(Table.LevelHide1, hidden => Assert.False(hidden.ActiveSelf));
    }

    /// <summary>The reward screens of 2001, which opens the row, and of 2002, whose table shows it.</summary>
    [Theory]
    [InlineData(2001)]
    [InlineData(2002)]
    public void A_consumable_kept_on_the_reward_screen_that_shows_the_row_is_held_on_the_next_level(int levelId)
    {
        using var game = new ContinueFixture();
        game.Open(levelId);
        var roomOnTable = ExpendManager.Instance.IsAllowAdd();
        game.WinLevel();
        game.OpenRewards();
        PropManager.Instance.AddRewardCardByEditor(ExpendManager.GetExpendData(Planet));
        Assert.True(game.Session.Settle());
        var planet = (ExpendItem)RewardScreenDriver.Offered[^1];

        Assert.All(Table.LevelHide1, shown => Assert.True(shown.ActiveSelf));
        Assert.True(game.Rewards.Keep(planet));
        while (HeadlessSession.IsShown<Panel_RewardSelect>())
        {
            Assert.True(game.Rewards.Keep(RewardScreenDriver.Offered[0]));
        }

        Assert.Equal(levelId > 2001, roomOnTable);
        Assert.Equal(levelId + 1, ContinueFixture.Run.GetCurLevelId);
        Assert.Same(planet, Assert.Single(ContinueFixture.Battle.expendItems));
        Assert.All(Table.LevelHide1, shown => Assert.True(shown.ActiveSelf));
    }

    /// <summary>A joker that creates a consumable when a pair of eights scores, on either side of the first shown level.</summary>
    [Theory]
    [InlineData(1011, false)]
    [InlineData(2001, false)]
    [InlineData(2002, true)]
    public void A_joker_grant_gives_a_consumable_only_where_the_row_shows_and_logs_a_dropped_one(int levelId, bool shown)
    {
        using var game = new BattleFixture();
        game.Open(levelId);
        game.Hold(BattleFixture.JokerOf("j_rank_count_gift"));
        game.SetHand("8S", "8H");

        game.Play("8S", "8H");

        Assert.Equal(shown ? 1 : 0, BattleFixture.Battle.expendItems.Count);
        Assert.Equal(shown ? 1 : 0, ExpendManager.Instance.expendDatas.Count);
        Assert.Equal(!shown, game.Game.Logs.Contains(DropLog));
    }

    [Theory]
    [InlineData(Priestess)]
    [InlineData(King)]
    [InlineData(Fool)]
    public void A_granting_tarot_offered_on_a_first_section_level_cannot_be_used_and_one_already_held_grants_nothing(int tarot)
    {
        using var game = new BattleFixture();
        game.Open(FirstSectionLevel);
        BattleManager.RecentUseExpendData = ExpendManager.GetExpendData(Planet);
        var offeredUsable = ExpendManager.GetExpendData(tarot).IsUse();

        // A run saved before the row had no room brings its consumables back into the row.
        game.Use(game.HoldConsumable(tarot));

        Assert.False(offeredUsable);
        Assert.Empty(BattleFixture.Battle.expendItems);
        Assert.Empty(ExpendManager.Instance.expendDatas);
        Assert.True(game.Game.Logs.Contains(DropLog));
    }
}
