/*
 * Checks that passive jokers change the run's limits while held and give back exactly that change
 * when they go, and that joker slots are counted correctly. Passive builds a joker with a single
 * effect, and Limit reads the current and the default value together, so a change applied to only
 * one of them fails. The release is tried in the same level, in a later level and after a save and
 * restore.
 */
using Engine;

namespace WildSigil.Tests.Battle;

public sealed class JokerSlotTests
{
    /// <summary>
    /// The last two numbers are the limit with the joker held and after its release. Taking 5 from
    /// 3 discards stops at 0, and the release must return 3, not 5, so the change that really
    /// happened has to be remembered. Dividing by zero leaves the hand size at 8.
    /// </summary>
    [Theory]
    [InlineData(cfg.ScoreType.HandCardCount, cfg.ScoringType.Add, 1, 9, 8)]
    [InlineData(cfg.ScoreType.HandCardCount, cfg.ScoringType.Ride, 2, 16, 8)]
    [InlineData(cfg.ScoreType.HandCardCount, cfg.ScoringType.Divide, 2, 4, 8)]
    [InlineData(cfg.ScoreType.HandCardCount, cfg.ScoringType.Divide, 0, 8, 8)]
    [InlineData(cfg.ScoreType.Discard, cfg.ScoringType.Reduce, 5, 0, 3)]
    [InlineData(cfg.ScoreType.Round, cfg.ScoringType.Ride, 3, 12, 4)]
    public void Letting_a_passive_joker_go_takes_back_exactly_what_it_changed(cfg.ScoreType score, cfg.ScoringType scoring, int number, int taken, int released)
    {
        using var game = new BattleFixture();
        game.Open(1011);
        var joker = game.Hold(Passive(score, scoring, number));

        Assert.Equal((taken, taken), Limit(score));
        BattleManager.Instance.RemoveWildsigil(joker, true).Forget();
        game.RunFrames(5);

        Assert.Equal((released, released), Limit(score));
    }

    [Fact]
    public void A_passive_joker_taken_in_an_earlier_level_is_taken_back_from_the_limits_of_this_one()
    {
        using var game = new BattleFixture();
        game.Open(1010);
        game.Hold(Passive(cfg.ScoreType.Discard, cfg.ScoringType.Add, 2));
        // Spends a discard in the first level, so that current and default differ there. The next
        // opening must bring both back to 5.
        game.Discard(BattleFixture.NameOf(BattleFixture.Battle.handCard[0].cardData));
        game.Open(1011, LevelOpenType.Next);
        Assert.Equal((5, 5), Limit(cfg.ScoreType.Discard));

        BattleManager.Instance.RemoveWildsigil(BattleFixture.Battle.handJoker[0], false).Forget();

        // No frames are run after the removal, so the limits have to change before its first wait.
        Assert.Equal((3, 3), Limit(cfg.ScoreType.Discard));
    }

    [Fact]
    public void A_restored_passive_joker_is_taken_back_with_the_changes_saved_with_it()
    {
        using var game = new BattleFixture();
        game.Open(1011);
        game.Hold(Passive(cfg.ScoreType.HandCardCount, cfg.ScoringType.Ride, 2));
        var saved = BattleFixture.Battle.handJoker[0].mjokerData.ToSaveData();
        // Clearing the lists directly skips the normal removal, so the limit stays at 16 as it
        // would in a saved run.
        JokerManager.Instance.jokerDatas.Clear();
        BattleFixture.Battle.handJoker.Clear();
        var restored = new JokerData(saved);
        BattleFixture.Battle.GetJokerItem(restored, false).Forget();
        game.RunFrames(5);
        // Still 16 and not 32, because restoring a joker must not apply its effect a second time.
        Assert.Equal((16, 16), Limit(cfg.ScoreType.HandCardCount));

        JokerManager.Instance.RemoveJokerData(restored);

        Assert.Equal((8, 8), Limit(cfg.ScoreType.HandCardCount));
    }

    [Fact]
    public void Editions_add_slots_while_held_and_stencils_count_as_free_slots()
    {
        using var game = new BattleFixture();
        game.Open(1011);
        var jokers = JokerManager.Instance;
        var stencil = game.Hold(BattleFixture.JokerOf("j_empty_slots"));
        // All five slots count as free, since the stencil does not use up its own.
        Assert.Equal((5, true), (jokers.GetEmptyMouldJokerValue(), jokers.IsTrigger(stencil.mjokerData)));

        for (var i = 0; i < 4; i++)
        {
            game.Hold(BattleFixture.JokerOf("j_plain"));
        }

        // Four plain jokers fill the other slots. Only the stencil's slot still counts, which is
        // too little to trigger it or to take another joker.
        Assert.Equal((1, false, false), (jokers.GetEmptyMouldJokerValue(), jokers.IsTrigger(stencil.mjokerData), jokers.IsJokerAdd()));
        // The edition raises the maximum from 5 to 6, which makes room again.
        stencil.mjokerData.VersionsBuff = BuffManager.GetBuffData(3001);
        Assert.Equal((6, true), (BattleFixture.Run.GetJokerMaxCount(), jokers.IsJokerAdd()));
    }

    /// <summary>A passive joker whose one effect entry is the one given.</summary>
    private static JokerData Passive(cfg.ScoreType score, cfg.ScoringType scoring, int number)
    {
        var row = ConfigController.Instance.GetWildsigilId(BattleFixture.JokerOf("j_extra_hand_size"));
        return new JokerData(new cfg.Wildsigil(row.Id, row.Name, row.Info, row.Quality, row.Layer, cfg.jokerTrigger.Reward, row.EventString,
            [new cfg.RewardScoreType(score, scoring, number)], row.DiscreteTable), null);
    }

    /// <summary>
    /// Throws for a score type that has no limit, so a wrong case cannot compare empty values.
    /// </summary>
    private static (int Current, int Default) Limit(cfg.ScoreType score) => GamePropertyDataManager.Instance.ReadLimit(score)!.Value;
}
