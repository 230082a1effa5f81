/*
 * Plays a run of simulated levels and then tests the simulator's own checks. The long test only
 * means something if those checks can fail, so the other two tests break the game state on purpose
 * through ContinueFixture and expect the damage to be seen.
 */
using RunSimulator;
using WildSigil.Tests.Model;

namespace WildSigil.Tests.Simulator;

/// <summary>A short simulated run must meet no fault, and the checks it makes after every step must see the faults they name.</summary>
public sealed class RunSimulatorTests
{
    [Trait("Speed", "Slow")]
    [Fact]
    public void Two_hundred_simulated_levels_meet_no_fault()
    {
        var folder = RunFolder.New("wild-sigil-tests");
        try
        {
            // The fixed seed lets a failing run be repeated.
            var result = new RunSimulator.Simulator(seed: 1, folder).Play(levels: 200);

            Assert.True(result.Faults.Count == 0, result.ToString());
            Assert.Equal(200, result.LevelsPlayed);
            Assert.Equal(result.LevelsPlayed, result.Wins + result.Losses);
            // A run that never continued, won, kept a reward or used a consumable would be free of
            // faults without having tested much.
            Assert.True(result.Continues > 0 && result.Wins > 0 && result.RewardsKept > 0 && result.ConsumablesUsed.Count > 0, result.ToString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void What_only_a_static_holds_is_gone_after_the_simulated_restart_so_the_continue_check_sees_it_lost()
    {
        using var game = new ContinueFixture();
        game.Open(1001);
        var saved = RunDescription.OfLive();
        // This static is changed after the first description is taken, so it is the difference
        // between saved and quit.
        BattleManager.RecentUseExpendData = ExpendManager.GetExpendData(101);
        var quit = RunDescription.OfLive();

        game.Session.Restart();
        ContinueFixture.Battle.StartBattleId(LevelOpenType.Continue, 1001);
        Assert.True(game.Session.Settle());

        // Shows that the description covers the static; otherwise the equality below would prove
        // nothing about its loss.
        Assert.NotEqual(saved, quit);
        Assert.Equal(saved, RunDescription.OfLive());
    }

    [Fact]
    public void The_step_checks_see_a_held_lock_a_stale_selection_a_negative_limit_and_a_logged_error()
    {
        using var game = new ContinueFixture();
        game.Open(1001);
        var battle = BattleManager.Instance;
        var card = battle.handCard[0];
        // The card must be selected before it is taken out of the hand, which leaves a selection
        // pointing at a card no longer held.
        TableDriver.Select(card);
        battle.handCard.Remove(card);
        battle.DisableClickCount = 1;
        GamePropertyDataManager.Instance.gameMainData.gameDataBase.discardRount = -1;
        TemraDebug.LogError("broken");

        // ToList makes the checks run now, while the lock is still held; it is released on the
        // next line.
        var faults = StepChecks.Faults(game.Session).ToList();
        battle.DisableClickCount = 0;

        // Assert.Collection demands exactly these four faults in this order, so an additional
        // fault fails as well.
        Assert.Collection(
            faults,
            fault => Assert.Contains("input lock", fault, StringComparison.Ordinal),
            fault => Assert.Contains("broken", fault, StringComparison.Ordinal),
            fault => Assert.Contains("not in the hand", fault, StringComparison.Ordinal),
            fault => Assert.Contains("discards left is below 0", fault, StringComparison.Ordinal));
    }
}
