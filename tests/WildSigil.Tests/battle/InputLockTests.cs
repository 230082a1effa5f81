namespace WildSigil.Tests.Battle;

public sealed class InputLockTests
{
    /// <summary>A reward that names no row: granting it fails like every fetch of a missing id.</summary>
    private const int MissingReward = 9999;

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

    [Fact]
    public void An_opening_that_fails_inside_still_releases_its_lock()
    {
        using var game = new BattleFixture();
        game.Open(1001);
        var recruit = ConfigController.Instance.GetWildsigilId(BattleFixture.JokerOf("j_enhanced_recruit"));
        game.Hold(new JokerData(new cfg.Wildsigil(recruit.Id, recruit.Name, recruit.Info, recruit.Quality, recruit.Layer, recruit.Type,
            recruit.EventString, recruit.Execute, [MissingReward]), null));

        game.Open(1002, LevelOpenType.Next);

        Assert.Equal(0, BattleFixture.Battle.DisableClickCount);
        Assert.False(game.IsShown<Panel_Mask>());
        Assert.True(game.Game.Logs.Contains("the input lock is released"));
    }

    /// <summary>A joker of the layer that always fires and grants a reward row that does not exist.</summary>
    private static JokerData FailingJoker(cfg.LayerOrder layer)
    {
        var bonus = ConfigController.Instance.GetWildsigilId(BattleFixture.JokerOf("j_round_bonus"));
        return new JokerData(new cfg.Wildsigil(bonus.Id, bonus.Name, bonus.Info, bonus.Quality, layer, bonus.Type, bonus.EventString,
            bonus.Execute, [10000, MissingReward]), null);
    }
}
