/*
 * Drives the counted input lock of the battle, first through bare lock events and then through
 * actions that fail while the lock is held. The failures come from data: a joker row that names a
 * reward id with no row, a reward table that lacks one row, or a guide removed before the level
 * starts. FailingJoker and WithoutSoulReward build the first two. After each failure the tests
 * expect a lock count of zero and no Panel_Mask, and some also check the log, the state the level
 * returned to, or that play goes on.
 */
namespace WildSigil.Tests.Battle;

public sealed class InputLockTests
{
    /// <summary>A reward that names no row: granting it fails like every fetch of a missing id.</summary>
    private const int MissingReward = 9999;

    /// <summary>
    /// Must stay a consumable that grants from the SoulReward row, because the use case fails only
    /// when that row is gone.
    /// </summary>
    private const int Soul = 302;

    /// <summary>The guide that parameter row 1004 starts on entering level 1001.</summary>
    private const int FirstLevelGuide = 6;
    /// <summary>
    /// The id that WithoutSoulReward takes out of the reward table.
    /// </summary>
    private const int SoulReward = 1003;

    /// <summary>
    /// The blocker follows the last event as well as the count: a raise shows it, and a release
    /// hides it only at zero or below. With "+--+" the count goes 1, 0, -1, 0, and the blocker
    /// shows at 0 because the last step was a raise. With "++-" the count goes 1, 2, 1, so that
    /// release leaves it up.
    /// </summary>
    [Theory]
    [InlineData("+", 1, true)]
    [InlineData("++-", 1, true)]
    [InlineData("++--", 0, false)]
    [InlineData("+--", -1, false)]
    [InlineData("+--+", 0, true)]
    [InlineData("+--+-", -1, false)]
    public void The_counted_lock_shows_the_blocker_until_a_release_brings_it_to_zero_or_below(string steps, int count, bool blocked)
    {
        using var game = new BattleFixture();

        foreach (var step in steps)
        {
            // A plus raises the lock and any other character releases it.
            EventDispatcher.Instance.TriggerEvent(step == '+' ? EventName.DisableClick : EventName.EnableClick);
        }

        Assert.Equal(count, BattleFixture.Battle.DisableClickCount);
        Assert.Equal(blocked, game.IsShown<Panel_Mask>());
    }

    [Theory]
    [InlineData("play")]
    [InlineData("discard")]
    public void A_play_or_discard_that_fails_inside_logs_the_failure_and_releases_the_lock(string action)
    {
        using var game = new BattleFixture();
        game.Open();
        // The joker has to sit on a layer that runs within the chosen action, otherwise nothing
        // would fail while the lock is held.
        var layer = action == "play" ? cfg.LayerOrder.AllJoker : cfg.LayerOrder.DiscardCard;
        game.Hold(FailingJoker(layer));
        game.SetHand("9S", "9H");

        if (action == "play")
        {
            game.Play("9S", "9H");
        }
        else
        {
            game.Discard("9S", "9H");
        }

        Assert.Equal(0, BattleFixture.Battle.DisableClickCount);
        Assert.False(game.IsShown<Panel_Mask>());
        Assert.True(game.Game.Logs.Contains("the input lock is released"));
    }

    [Theory]
    [InlineData("play")]
    [InlineData("discard")]
    [InlineData("use")]
    public void A_play_discard_or_use_that_fails_part_way_takes_the_level_back_to_its_last_save_point(string action)
    {
        var shipped = CoreResources.LoadText;
        // The loader is swapped before the fixture is created, so the tables it loads already lack
        // the row. Other paths go through to the shipped loader.
        CoreResources.LoadText = path => path == ConfigController.ResourceFolder + "tbrewardconfig" ? WithoutSoulReward(shipped(path)!) : shipped(path);
        try
        {
            using var game = new BattleFixture();
            game.Open();
            // In the use case this joker is not what fails; the soul does, through its missing
            // reward row.
            game.Hold(FailingJoker(action == "play" ? cfg.LayerOrder.AllJoker : cfg.LayerOrder.DiscardCard));
            game.SetHand("9S", "9H", "5D", "7C");
            var soul = game.HoldConsumable(Soul);
            // The save point comes after the joker, the hand and the soul are in place, since the
            // checks below expect the level to return with them. A earlier save would bring back a
            // level without them.
            BattleFixture.Run.SaveCache(LevelSaveDataType.Save);
            var (hands, discards) = (BattleFixture.Run.GetPlayHandNum(), BattleFixture.Run.GetDiscardHandNum());

            switch (action)
            {
                case "play":
                    game.Play("9S", "9H");
                    break;
                case "discard":
                    game.Discard("9S", "9H");
                    break;
                default:
                    game.Select("5D");
                    game.Use(soul);
                    break;
            }

            Assert.True(game.Game.Logs.Contains("The level goes back to its last save point."));
            Assert.Equal(0, BattleFixture.Battle.DisableClickCount);
            Assert.False(game.IsShown<Panel_Mask>());
            Assert.True(BattleFixture.Battle.IsOpen);
            // Names are sorted ordinally, so this checks which cards came back and not their
            // order.
            Assert.Equal("5D 7C 9H 9S", string.Join(" ", BattleFixture.Battle.handCard.Select(view => BattleFixture.NameOf(view.cardData)).Order(StringComparer.Ordinal)));
            Assert.Empty(BattleFixture.Battle.checkeCard);
            Assert.Equal((hands, discards), (BattleFixture.Run.GetPlayHandNum(), BattleFixture.Run.GetDiscardHandNum()));
            Assert.Equal([Soul], BattleFixture.Battle.expendItems.Select(view => view.mexpendData.GetId()));
            Assert.Single(BattleFixture.Battle.handJoker);
            // Cards that come back must also be visible, not merely listed in the hand.
            Assert.Equal(4, BattleFixture.Battle.handCard.Count(view => view.SceneObject.ActiveSelf));

            // The level must be playable after going back, so one more discard has to count and
            // release its lock.
            game.Discard("7C");
            Assert.Equal(discards - 1, BattleFixture.Run.GetDiscardHandNum());
            Assert.Equal(0, BattleFixture.Battle.DisableClickCount);
        }
        finally
        {
            // LoadText is static and outlives the fixture, so it is put back even when an
            // assertion fails.
            CoreResources.LoadText = shipped;
        }
    }

    [Fact]
    public void A_level_whose_guide_trigger_throws_still_releases_input_and_plays()
    {
        using var game = new BattleFixture();
        game.Game.RunFrames(1);
        // Removed before the level starts, so the guide trigger meets a missing id during the
        // opening.
        GuideManager.Instance.guideDatas.Remove(FirstLevelGuide);

        BattleFixture.Battle.StartBattleId(LevelOpenType.New, 1001);
        game.RunFrames(30);

        Assert.Equal(0, BattleFixture.Battle.DisableClickCount);
        Assert.False(game.IsShown<Panel_Mask>());
        Assert.True(BattleFixture.Battle.IsOpen);
        var hands = BattleFixture.Run.GetPlayHandNum();
        game.Play(BattleFixture.NameOf(BattleFixture.Battle.handCard[0].cardData));
        Assert.Equal(hands - 1, BattleFixture.Run.GetPlayHandNum());
    }

    [Fact]
    public void An_opening_that_fails_inside_still_releases_its_lock()
    {
        using var game = new BattleFixture();
        game.Open(1001);
        var recruit = ConfigController.Instance.GetWildsigilId(BattleFixture.JokerOf("j_enhanced_recruit"));
        // Only the parameter list changes. The copied layer and event string keep the joker firing
        // on level entry, where it now asks for a missing reward; a Next opening keeps it held.
        game.Hold(new JokerData(new cfg.Wildsigil(recruit.Id, recruit.Name, recruit.Info, recruit.Quality, recruit.Layer, recruit.Type,
            recruit.EventString, recruit.Execute, [MissingReward]), null));

        game.Open(1002, LevelOpenType.Next);

        Assert.Equal(0, BattleFixture.Battle.DisableClickCount);
        Assert.False(game.IsShown<Panel_Mask>());
        Assert.True(game.Game.Logs.Contains("the input lock is released"));
    }

    /// <summary>The reward table without the row the soul grants from, so that using the soul fails part-way.</summary>
    private static string WithoutSoulReward(string rewards)
    {
        var rows = System.Text.Json.Nodes.JsonNode.Parse(rewards)!.AsArray();
        // Single throws when the row is absent or doubled, so a changed table shows up here and
        // not as a soul that works.
        rows.Remove(rows.Single(row => (int)row!["id"]! == SoulReward));
        return rows.ToJsonString();
    }

    /// <summary>A joker of the layer that always fires and grants a reward row that does not exist.</summary>
    private static JokerData FailingJoker(cfg.LayerOrder layer)
    {
        var bonus = ConfigController.Instance.GetWildsigilId(BattleFixture.JokerOf("j_round_bonus"));
        // The event string and effects of the shipped row stay, so its usual handler runs, on the
        // given layer, and reaches the missing reward.
        return new JokerData(new cfg.Wildsigil(bonus.Id, bonus.Name, bonus.Info, bonus.Quality, layer, bonus.Type, bonus.EventString,
            bonus.Execute, [10000, MissingReward]), null);
    }
}
