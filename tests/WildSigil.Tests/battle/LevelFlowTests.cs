/*
 * Plays levels from opening to win, loss or quit through BattleFixture and checks three things
 * against each other: the state in the battle and card managers, the panel on screen, and the
 * record saved as Section1. Tests steer a level by setting the hand, the score or the remaining
 * hands before they play. SavedRun reads the snapshot of the run inside the section record, which
 * a won or unfinished level keeps and a lost level or a finished section does not.
 */
using Engine;

namespace WildSigil.Tests.Battle;

/// <summary>Whole levels played headless: the openings, a win, a loss, and what each leaves saved and shown.</summary>
public sealed class LevelFlowTests
{
    /// <summary>
    /// Scores 114 x 6 = 684 in one play, enough to win the first level.
    /// </summary>
    private const string FourAces = "14S 14H 14C 14D";

    [Fact]
    public void A_new_level_deals_a_full_hand_from_the_seeded_pile_saves_it_and_releases_input()
    {
        using var game = new BattleFixture();

        game.Open();

        var battle = BattleFixture.Battle;
        var cards = CardManager.Instance;
        Assert.True(battle.IsOpen);
        Assert.Equal(0, battle.DisableClickCount);
        // Eight cards are dealt from 52, which leaves 44 in the pile, while the full deck list
        // keeps all 52.
        Assert.Equal((8, 44, 52), (battle.handCard.Count, cards.queueCardDatas.Count, cards.cardDatas.Count));
        Assert.All(battle.handCard, view => Assert.True(view.cardData.IsOut));
        var saved = SavedRun();
        Assert.NotNull(saved);
        // The hand is compared by its cards alone, the pile below also by order, because that
        // order decides the coming draws.
        Assert.Equal(battle.handCard.Select(v => v.cardData.card.Id).Order(), saved.handCard.Select(c => c.id).Order());
        Assert.Equal(cards.queueCardDatas.Select(c => c.card.Id), saved.decksCard.Select(c => c.id));
    }

    [Fact]
    public void Reaching_the_target_wins_closes_the_level_and_keeps_the_won_snapshot()
    {
        using var game = new BattleFixture();
        game.Open();
        game.SetHand(FourAces.Split(' '));

        game.Play(FourAces.Split(' '));

        var battle = BattleFixture.Battle;
        var run = BattleFixture.Run;
        Assert.Equal((1, false), (battle.battleState, battle.IsOpen));
        Assert.True(game.IsShown<Panel_BattleWinUI>());
        Assert.Equal((114, 6), (battle.Chip, battle.Mult));
        Assert.Equal(684, run.gameMainData.score);
        // Winning puts the dealt and played cards back, so the pile is whole again.
        Assert.Equal(52, CardManager.Instance.queueCardDatas.Count);
        // The hand just played is given back as well: the count equals the default of the run.
        Assert.Equal(run.gameMainData.defaultGameDataBase.playRount, run.GetPlayHandNum());
        var record = Saves.Load<LevelSaveData>("Section1")!;
        // The snapshot is kept with the winning score, which lets a later Continue recognise the
        // level as won.
        Assert.True(record.gamePropertySaveData!.score >= run.GetWinScore());
        Assert.Equal((1, 684), (record.maxRoundNum, record.maxScore));
        Assert.Contains(AnalyticsSdk.Recorded, sent => sent.Name == "s_level_finish");
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_last_hand_that_lands_exactly_on_the_target_wins(int missing, bool won)
    {
        using var game = new BattleFixture();
        game.Open();
        var run = BattleFixture.Run;
        // The setter adds its argument, so 1 minus the current count leaves exactly one hand.
        run.SetPlayHandNum(1 - run.GetPlayHandNum(), false);
        // The pair of nines is worth 30 x 2 = 60. Starting 60 below the target lands on it
        // exactly, and one point less ends one short and loses.
        run.gameMainData.score = run.GetWinScore() - 60 - missing;
        game.SetHand("9S", "9H");

        game.Play("9S", "9H");

        Assert.Equal(run.GetWinScore() - missing, run.gameMainData.score);
        Assert.Equal(won ? 1 : 0, BattleFixture.Battle.battleState);
        Assert.Equal(won, game.IsShown<Panel_BattleWinUI>());
        Assert.Equal(!won, game.IsShown<Panel_Over>());
    }

    [Fact]
    public void Running_out_of_hands_loses_without_a_refill_and_clears_the_snapshot()
    {
        using var game = new BattleFixture();
        game.Open();

        // Uses up the four hands with a lone two worth 8 points each time, 32 in all, far from the
        // target.
        for (var hand = 0; hand < 4; hand++)
        {
            game.SetHand("2S", "3H");
            game.Play("2S");
        }

        var battle = BattleFixture.Battle;
        Assert.Equal((0, false), (battle.battleState, battle.IsOpen));
        Assert.True(game.IsShown<Panel_Over>());
        Assert.Null(SavedRun());
        Assert.Equal(4 * 8, BattleFixture.Run.gameMainData.score);
        // Only the three is left, because no cards are drawn after the last hand.
        Assert.Single(battle.handCard);
    }

    [Fact]
    public void Winning_the_last_level_of_a_section_shows_its_results_and_leaves_no_snapshot()
    {
        using var game = new BattleFixture();
        game.Open(1017);
        // One point is missing, so any scoring card wins the level.
        BattleFixture.Run.SetStartScore(BattleFixture.Run.GetWinScore() - 1);
        game.SetHand("2S");

        game.Play("2S");

        Assert.True(game.IsShown<Panel_LastOver>());
        Assert.False(game.IsShown<Panel_BattleWinUI>());
        Assert.Null(SavedRun());
    }

    [Theory]
    [InlineData(LevelOpenType.Next, 1)]
    [InlineData(LevelOpenType.Revive, 1)]
    [InlineData(LevelOpenType.Reset, 0)]
    [InlineData(LevelOpenType.New, 0)]
    public void Next_and_revive_keep_the_jokers_while_new_and_reset_let_them_go(LevelOpenType type, int jokers)
    {
        using var game = new BattleFixture();
        game.Open();
        game.Hold(BattleFixture.JokerOf("j_plain"));

        // Only Next moves on to level 1002; the other types open 1001 again.
        game.Open(type == LevelOpenType.Next ? 1002 : 1001, type);

        Assert.Equal(jokers, BattleFixture.Battle.handJoker.Count);
        Assert.Equal(jokers, JokerManager.Instance.jokerDatas.Count);
        Assert.Equal(8, BattleFixture.Battle.handCard.Count);
        Assert.Equal(0, BattleFixture.Battle.DisableClickCount);
    }

    [Theory]
    [InlineData(LevelOpenType.New, true)]
    [InlineData(LevelOpenType.Reset, false)]
    public void Only_new_and_next_openings_ask_the_tutorial_for_the_level_guide(LevelOpenType type, bool guided)
    {
        using var game = new BattleFixture();

        game.Open(1001, type);

        // Reset opens the same level as New, so the opening type alone decides whether the guide
        // starts.
        Assert.Equal(guided, GuideManager.Instance.IsGuide());
    }

    [Fact]
    public void Continuing_a_level_in_progress_deals_the_saved_hand_back_and_saves_nothing()
    {
        using var game = new BattleFixture();
        game.Open();
        // The play below raises the counter from 2 to 3, so finding 3 after continuing shows that
        // the joker was saved after the play and not counted again on return.
        game.Hold(BattleFixture.JokerOf("j_every_nth")).mjokerData.j_every_nthData = 2;
        game.SetHand("9S", "9H", "4D", "13C");
        game.Play("9S", "9H");
        var saved = SavedRun()!;
        // The file is read as bytes before quitting, so the comparison at the end catches any
        // rewrite by the quit or by the continue.
        var savedFile = File.ReadAllBytes(SectionFile(game));
        var hand = saved.handCard.Select(c => c.id).ToList();
        BattleFixture.Battle.QuitBattle();

        game.Open(1001, LevelOpenType.Continue);

        var battle = BattleFixture.Battle;
        // The order of the hand must survive too, so the ids are not sorted here.
        Assert.Equal(hand, battle.handCard.Select(v => v.cardData.card.Id));
        Assert.Equal(saved.decksCard.Select(c => c.id), CardManager.Instance.queueCardDatas.Select(c => c.card.Id));
        Assert.Equal(3, Assert.Single(battle.handJoker).mjokerData.j_every_nthData);
        Assert.Equal(saved.score, BattleFixture.Run.gameMainData.score);
        Assert.Equal(savedFile, File.ReadAllBytes(SectionFile(game)));
        Assert.True(battle.IsOpen);
    }

    [Fact]
    public void Continuing_a_won_level_with_reward_packs_opens_the_reward_screen()
    {
        using var game = new BattleFixture();
        game.Open();
        game.SetHand(FourAces.Split(' '));
        game.Play(FourAces.Split(' '));
        BattleFixture.Battle.QuitBattle();

        game.Open(1001, LevelOpenType.Continue);

        Assert.True(game.IsShown<Panel_RewardSelect>());
        // The level's own hand is not dealt again; only a tarot or phantom pack deals one for its cards to act on.
        var pack = PropManager.Instance.currentCardPackInfo!;
        // The expectation depends on which pack is open, so it is worked out from the pack and not
        // fixed.
        var packDealsHand = pack.packType is cfg.ItemType.Tarot or cfg.ItemType.Phantom;
        Assert.Equal(packDealsHand, BattleFixture.Battle.handCard.Count > 0);
        Assert.Equal(0, BattleFixture.Battle.DisableClickCount);
    }

    [Fact]
    public void Quitting_drops_the_run_shows_the_menu_and_keeps_the_section_snapshot()
    {
        using var game = new BattleFixture();
        game.Open();

        BattleFixture.Battle.QuitBattle();

        Assert.True(BattleFixture.Run.gameMainDataNull);
        Assert.True(game.IsShown<Panel_Main>());
        Assert.False(game.IsShown<Panel_Battle>());
        Assert.Empty(BattleFixture.Battle.handCard);
        Assert.NotNull(SavedRun());
    }

    [Fact]
    public void A_discard_spends_one_discard_refills_the_hand_and_counts_the_cards()
    {
        using var game = new BattleFixture();
        game.Open();
        var before = BattleFixture.Run.GetDiscardHandNum();
        // The card data is noted before the discard, because the hand is refilled afterwards and
        // its views then show other cards.
        var discarded = BattleFixture.Battle.handCard.Take(3).Select(v => v.cardData).ToList();

        game.Discard([.. discarded.Select(BattleFixture.NameOf)]);

        Assert.Equal(before - 1, BattleFixture.Run.GetDiscardHandNum());
        Assert.Equal(8, BattleFixture.Battle.handCard.Count);
        Assert.DoesNotContain(BattleFixture.Battle.handCard, view => discarded.Contains(view.cardData));
        Assert.Equal(3, BattleFixture.Run.gameMainData.maxDiscardCardCount);
        // A discard must not count as a played hand.
        Assert.Equal(0, BattleFixture.Run.gameMainData.playHandNum);
        // The opening leaves 44 cards in the pile, and the refill draws three.
        Assert.Equal(41, CardManager.Instance.queueCardDatas.Count);
    }

    [Fact]
    public void A_level_entered_with_a_hand_size_of_zero_is_lost_at_once()
    {
        using var game = new BattleFixture();
        game.Open();
        // Takes the hand size from eight to zero, and the next level is opened with it.
        BattleFixture.Run.SetHandMaxCount(-8, true);

        game.Open(1002, LevelOpenType.Next);

        Assert.Empty(BattleFixture.Battle.handCard);
        Assert.Equal((0, false), (BattleFixture.Battle.battleState, BattleFixture.Battle.IsOpen));
        Assert.True(game.IsShown<Panel_Over>());
        Assert.Equal(0, BattleFixture.Battle.DisableClickCount);
    }

    [Fact]
    public void A_hand_that_can_no_longer_be_refilled_loses_once_it_is_played_out()
    {
        using var game = new BattleFixture();
        game.Open();
        string[] hand = ["2S", "3H", "4C", "6D", "7S", "8H", "9C", "11D"];
        game.SetHand(hand);
        // The eight cards already in hand stay; the size of zero only stops further draws.
        BattleFixture.Run.SetHandMaxCount(-8, false);

        // Five of the eight cards are played without a refill, and the level must go on while
        // three remain.
        game.Play(hand[..5]);
        Assert.True(BattleFixture.Battle.IsOpen);
        game.Play(hand[5..]);

        // The pile still has cards, so the loss comes from the empty hand and not from an empty
        // deck.
        Assert.NotEmpty(CardManager.Instance.queueCardDatas);
        Assert.Equal((0, false), (BattleFixture.Battle.battleState, BattleFixture.Battle.IsOpen));
        Assert.True(game.IsShown<Panel_Over>());
    }

    [Fact]
    public void A_discard_that_empties_the_hand_and_the_pile_loses()
    {
        using var game = new BattleFixture();
        game.Open();
        // With no pile left, nothing can replace the two discarded cards.
        CardManager.Instance.queueCardDatas.Clear();
        game.SetHand("2S", "3H");

        game.Discard("2S", "3H");

        Assert.Equal((0, false), (BattleFixture.Battle.battleState, BattleFixture.Battle.IsOpen));
        Assert.True(game.IsShown<Panel_Over>());
    }

    /// <summary>
    /// Gives null both when the section has no record and when its record holds no snapshot.
    /// </summary>
    private static GamePropertySaveData? SavedRun() => Saves.Load<LevelSaveData>("Section1")?.gamePropertySaveData;

    /// <summary>
    /// The file behind the record that SavedRun loads, for tests that compare its raw bytes.
    /// </summary>
    private static string SectionFile(BattleFixture game) => Path.Combine(game.Game.Folders.SaveFolder, "Section1.json");
}
