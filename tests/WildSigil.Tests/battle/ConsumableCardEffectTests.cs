/*
 * Uses consumables from the consumable row and checks what they do to the hand, selection, owned
 * deck, hand-type levels and hand size. A typical test opens a level, replaces the hand, holds the
 * consumable, selects cards and calls Use, which runs frames until the effect has ended. SetHand
 * has to come before Select because it clears both hand and selection. The battle, run and card
 * managers are shared singletons, so results are read from them and not from return values.
 * Helpers at the end turn that state into short text or lists that can be compared.
 */
using System.Globalization;
using Engine;

namespace WildSigil.Tests.Battle;

/// <summary>
/// The consumables that change hand types and cards, each used from the consumable row on a small table of the
/// shipped level 1001. An outcome reads "hand | selection | owned deck size | hand-type levels above 1 | hand size",
/// cards sorted by their written form.
/// </summary>
public sealed class ConsumableCardEffectTests
{
    /// <summary>
    /// Six cards of different rank, fewer than the hand size of 8, so a changed card can be told
    /// from the rest in the sorted text.
    /// </summary>
    private const string Hand = "9H 10C 4D 7S 13S 14H";

    /// <summary>
    /// Row 202 raises each chosen rank by one and wraps after 14, so 13S becomes 14S and 14H
    /// becomes 2H. Row 203 destroys both chosen cards, taking the deck from 52 to 50; row 308 adds
    /// two more 7S, giving 54. Rows 312 to 315 leave the card selected, while 208, 212 and 215 do
    /// not.
    /// </summary>
    [Theory]
    [InlineData(202, "13S 14H", "10C 14S 2H 4D 7S 9H | - | 52 | - | 8")]
    [InlineData(202, "4D", "10C 13S 14H 5D 7S 9H | - | 52 | - | 8")]
    [InlineData(216, "9H 10C 4D", "10S 13S 14H 4S 7S 9S | - | 52 | - | 8")]
    [InlineData(217, "9H 10C 4D", "10H 13S 14H 4H 7S 9H | - | 52 | - | 8")]
    [InlineData(218, "9H 10C 4D", "10C 13S 14H 4C 7S 9C | - | 52 | - | 8")]
    [InlineData(219, "9H 10C 4D", "10D 13S 14H 4D 7S 9D | - | 52 | - | 8")]
    [InlineData(208, "9H 10C", "10C:1001 13S 14H 4D 7S 9H:1001 | - | 52 | - | 8")]
    [InlineData(212, "4D", "10C 13S 14H 4D:1005 7S 9H | - | 52 | - | 8")]
    [InlineData(215, "4D", "10C 13S 14H 4D:1008 7S 9H | - | 52 | - | 8")]
    [InlineData(312, "4D", "10C 13S 14H 4D:2001 7S 9H | 4D:2001 | 52 | - | 8")]
    [InlineData(313, "4D", "10C 13S 14H 4D:2002 7S 9H | 4D:2002 | 52 | - | 8")]
    [InlineData(314, "4D", "10C 13S 14H 4D:2003 7S 9H | 4D:2003 | 52 | - | 8")]
    [InlineData(315, "4D", "10C 13S 14H 4D:2004 7S 9H | 4D:2004 | 52 | - | 8")]
    [InlineData(203, "9H 13S", "10C 14H 4D 7S | - | 50 | - | 8")]
    [InlineData(308, "7S 4D", "10C 13S 14H 4D 7S 7S 7S 9H | 4D 7S | 54 | - | 8")]
    [InlineData(101, "", "10C 13S 14H 4D 7S 9H | - | 52 | 1:2 | 8")]
    [InlineData(106, "9H", "10C 13S 14H 4D 7S 9H | 9H | 52 | 6:2 | 8")]
    [InlineData(113, "", "10C 13S 14H 4D 7S 9H | - | 52 | 13:2 | 8")]
    [InlineData(301, "", "10C 13S 14H 4D 7S 9H | - | 52 | 1:2 2:2 3:2 4:2 5:2 6:2 7:2 8:2 9:2 10:2 11:2 12:2 13:2 | 8")]
    public void A_consumable_changes_the_cards_and_levels_it_names(int consumableId, string selected, string outcome)
    {
        using var game = new BattleFixture();
        game.Open();
        game.SetHand(Hand.Split(' '));
        var consumable = game.HoldConsumable(consumableId);
        // An empty text gives an empty array, so Select does nothing and the consumable is used
        // without a selection.
        game.Select(Cards(selected));

        game.Use(consumable);

        Assert.Equal(outcome, Outcome());
        Assert.Empty(BattleFixture.Battle.expendItems);
    }

    [Fact]
    public void Every_planet_levels_up_the_hand_type_its_row_names()
    {
        using var game = new BattleFixture();
        game.Open();
        // All planets are used in one run, so levels add up from one to the next; the level is
        // therefore read again just before each use.
        foreach (var planet in ConfigController.Instance.tbExpendCard.DataList.Where(row => row.ExpendType == cfg.ExpendCardType.Planet))
        {
            var type = planet.PlanetId_Ref!.Shape;
            var before = BattleFixture.Battle.GetShapeLevel(type);

            game.Use(game.HoldConsumable(planet.Id));

            Assert.Equal(before + planet.UpLevel, BattleFixture.Battle.GetShapeLevel(type));
        }

        // Hand types start at level 1, so thirteen types at exactly 2 means that the planets
        // together cover each type and raise none of them twice.
        Assert.Equal(13, Enumerable.Range(1, 13).Count(type => BattleFixture.Run.GetShapeLevel(type) == 2));
    }

    [Fact]
    public void A_levelled_hand_type_scores_at_its_new_level_when_it_is_next_detected()
    {
        using var game = new BattleFixture();
        game.Open();
        game.SetHand("9H", "9C", "4D");
        game.Select("9H", "9C");
        // The tuple copies the numbers, so later changes to the battle do not reach it. Selecting
        // the two nines has already detected the pair, which gives 12 and 2.
        var atLevelOne = (BattleFixture.Battle.Chip, BattleFixture.Battle.Mult);

        game.Use(game.HoldConsumable(102));
        var unchanged = (BattleFixture.Battle.Chip, BattleFixture.Battle.Mult);
        // Use raised the level but left the displayed numbers as they were. This call detects the
        // selected pair again, now at level 2, which gives 24 and 3.
        BattleFixture.Battle.ReFreshHandShape();

        Assert.Equal((12, 2), atLevelOne);
        Assert.Equal(atLevelOne, unchanged);
        Assert.Equal((24, 3), (BattleFixture.Battle.Chip, BattleFixture.Battle.Mult));
    }

    [Fact]
    public void The_grim_reaper_copies_the_second_card_from_the_left_onto_the_leftmost_whatever_the_selection_order()
    {
        using var game = new BattleFixture();
        game.Open();
        game.SetHand("14H", "9H:2002", "4D");
        var views = BattleFixture.Battle.handCard;
        // The effect goes by screen position, so the two cards are found by their X and not by
        // their index in the hand list.
        var left = views.MinBy(view => view.sectorCard.rectRootTrans.Position.X)!;
        var second = views.Where(view => view != left).MinBy(view => view.sectorCard.rectRootTrans.Position.X)!;
        var consumable = game.HoldConsumable(204);
        // The right card is selected first, so an effect that followed selection order would copy
        // in the wrong direction and fail the test.
        second.SelectByOutside();
        left.SelectByOutside();
        // Confirms that the layout put 14H leftmost. With 9H:2002 there instead, the copy would
        // run the other way and the final check would mean nothing.
        Assert.Equal(("14H", "9H:2002"), (BattleFixture.Written(left.cardData), BattleFixture.Written(second.cardData)));

        game.Use(consumable);

        Assert.Equal(("9H:2002", "9H:2002"), (BattleFixture.Written(left.cardData), BattleFixture.Written(second.cardData)));
        // The copy shares the seal object with its source, which equal written text alone would
        // not show.
        Assert.Same(second.cardData.waxsealBuff, left.cardData.waxsealBuff);
    }

    [Theory]
    [InlineData(306)]
    [InlineData(307)]
    public void Sigil_and_divination_give_the_whole_hand_one_suit_or_one_rank_and_deselect_it(int consumableId)
    {
        using var game = new BattleFixture();
        game.Open();
        game.SetHand(Hand.Split(' '));
        game.Select("9H", "4D");
        // Both lists hold plain values taken before the use, in hand order, so the later
        // comparison also shows that no card changed its place.
        var ranks = Ranks();
        var suits = Suits();

        game.Use(game.HoldConsumable(consumableId));

        var bySuit = consumableId == 306;
        Assert.Single((bySuit ? Suits() : Ranks()).Distinct());
        // Just one property may change: 306 unifies the suits and must keep the ranks, 307 unifies
        // the ranks and must keep the suits.
        Assert.Equal(bySuit ? ranks : suits, bySuit ? Ranks() : Suits());
        Assert.Empty(BattleFixture.Battle.checkeCard);
        // The selection list and the flag on each view are separate state, so an emptied list does
        // not prove that the views were lowered.
        Assert.DoesNotContain(BattleFixture.Battle.handCard, view => view.IsChoose);
    }

    [Fact]
    public void Two_divinations_lower_the_hand_size_for_the_rest_of_the_run()
    {
        using var game = new BattleFixture();
        game.Open();

        game.Use(game.HoldConsumable(307));
        game.Use(game.HoldConsumable(307));

        var limits = BattleFixture.Run.gameMainData;
        // Each use takes one from the starting 8. The current limits and the default ones are
        // stored apart, and both have to read 6.
        Assert.Equal((6, 6), (limits.gameDataBase.handMaxCount, limits.defaultGameDataBase.handMaxCount));
    }

    [Theory]
    [InlineData(2003, false)]
    [InlineData(3003, false)]
    [InlineData(1001, true)]
    [InlineData(3001, true)]
    public void An_enhancement_that_needs_no_turning_pops_up_and_leaves_the_cards_selected(int buffId, bool turned)
    {
        // Normal speed is needed because the test tells the two animations apart by elapsed game
        // time, which fast-forward would distort.
        using var game = new BattleFixture(timeScale: 1);
        game.Open();
        game.SetHand("9H", "4D");
        game.Select("9H", "4D");
        var row = ConfigController.Instance.tbExpendCard.Get(316);
        // Borrows the identity of row 316 but names buffId as its sole enhancement, so any
        // enhancement can be tried without a table row of its own.
        var consumable = new ExpendData(new cfg.ExpendCard(row.Id, row.Name, row.Info, row.ExpendType, row.EventString, 0, 0, false,
            cfg.ExpendUseType.ChooseBuff, 2, [buffId], 0, 0, cfg.suitType.NONE, 0, cfg.BaseCardType.None));
        // A row built by hand has no links to other tables yet, so they are resolved before the
        // effect runs.
        Resolve(consumable.expendCard);
        var start = game.Game.GameTime;

        // Runs the effect itself, bypassing the Use button, so the time measured holds nothing but
        // the enhancement sequence.
        game.Game.RunUntilComplete(ExpendManager.Instance.UseAddBuff(consumable));

        Assert.All(BattleFixture.Battle.handCard, view => Assert.Equal(buffId, Slot(view.cardData, buffId)?.buff?.Id));
        Assert.Equal(turned ? 0 : 2, BattleFixture.Battle.checkeCard.Count);
        // Enhancements that turn the cards take more than 1 of game time and clear the selection;
        // the others stay within 1 and leave both cards selected.
        Assert.Equal(turned, game.Game.GameTime - start > 1);
    }

    [Theory]
    [InlineData(309, 1, 3, cfg.BaseCardType.Number)]
    [InlineData(310, 1, 2, cfg.BaseCardType.Head)]
    [InlineData(311, 2, 2, cfg.BaseCardType.A)]
    public void Destroy_and_create_swaps_random_hand_cards_for_new_enhanced_cards_of_its_kind(int consumableId, int destroyed, int created, cfg.BaseCardType kind)
    {
        using var game = new BattleFixture();
        game.Open();
        // Card data is remembered instead of views, so survivors, new cards and destroyed cards
        // can be told apart by comparing the lists.
        var before = BattleFixture.Battle.handCard.ConvertAll(view => view.cardData);
        var deck = CardManager.Instance.cardDatas.Count;

        game.Use(game.HoldConsumable(consumableId));

        var hand = BattleFixture.Battle.handCard.ConvertAll(view => view.cardData);
        var fresh = hand.Except(before).ToList();
        var boosters = RewardManager.GetRewardConfig(1006).Rewards;
        // The opening deals 8 cards. For 309, one is destroyed and three are made, so 7 of the old
        // ones remain and the deck grows by two.
        Assert.Equal(8 - destroyed, before.Intersect(hand).Count());
        Assert.Equal(created, fresh.Count);
        Assert.All(fresh, card => Assert.True(card.IsBaseCardType(kind) && boosters.Contains(card.boosterBuff!.buff!.Id)));
        Assert.Equal(deck - destroyed + created, CardManager.Instance.cardDatas.Count);
        Assert.All(before.Except(hand), card => Assert.DoesNotContain(CardManager.Instance.cardDatas, owned => ReferenceEquals(owned, card)));
    }

    [Fact]
    public void Destroy_and_create_takes_destroyed_cards_out_of_the_selection_and_detects_it_again()
    {
        using var game = new BattleFixture();
        game.Open();
        // Every card in the hand is selected, so whichever two are destroyed come out of the
        // selection and exactly three stay chosen.
        game.SetHand("9H", "9C", "9S", "9D", "4D");
        game.Select("9H", "9C", "9S", "9D", "4D");
        // Recording starts after the selection, so whatever it holds was caused by the use.
        var shapes = BattleFixture.RecordHandShapes();

        game.Use(game.HoldConsumable(311));

        var battle = BattleFixture.Battle;
        Assert.Equal(3, battle.checkeCard.Count);
        Assert.All(battle.checkeCard, view => Assert.True(view.IsChoose && battle.handCard.Contains(view)));
        Assert.DoesNotContain(battle.handCard, view => view.IsChoose && !battle.checkeCard.Contains(view));
        Assert.NotEmpty(shapes);
        // Four nines are selected at first. Destroying two of the five cards leaves at most three
        // nines, so a fresh detection cannot give FourofaKind.
        Assert.NotEqual(cfg.cardShapeType.FourofaKind, battle.handType);
    }

    [Fact]
    public void The_hanged_man_that_empties_hand_and_pile_loses_the_level_and_with_a_pile_left_refills_the_hand()
    {
        using var game = new BattleFixture();
        game.Open();
        game.SetHand("9H", "4D");
        game.Select("9H", "4D");
        // With no card left to draw, destroying both hand cards leaves nothing to play, which ends
        // the level.
        CardManager.Instance.queueCardDatas.Clear();

        game.Use(game.HoldConsumable(203));

        Assert.True(game.IsShown<Panel_Over>());
        Assert.False(BattleFixture.Battle.IsOpen);

        // BattleFixture.Battle is one shared instance, so from here on it shows the second level,
        // whose draw pile is left alone.
        using var second = new BattleFixture();
        second.Open();
        second.SetHand("9H", "4D");
        second.Select("9H", "4D");
        second.Use(second.HoldConsumable(203));

        Assert.Equal(8, BattleFixture.Battle.handCard.Count);
        Assert.True(BattleFixture.Battle.IsOpen);
    }

    [Fact]
    public void Card_effects_draw_on_the_global_stream_and_replay_from_the_same_state()
    {
        static string Run(int seed)
        {
            using var game = new BattleFixture();
            game.Open();
            game.SetHand(Hand.Split(' '));
            // Seeded after the hand is set, so draws made while opening the level do not matter
            // and both runs enter the effects with the same hand and stream.
            GameRandom.InitState(seed);
            game.Use(game.HoldConsumable(306));
            game.Use(game.HoldConsumable(307));
            return BattleFixture.HandText();
        }

        Assert.Equal(Run(5), Run(5));
    }

    /// <summary>
    /// Hand types still at level 1 are left out and the rest read "type:level", so using planet 101
    /// gives "1:2".
    /// </summary>
    private static string Outcome()
    {
        var battle = BattleFixture.Battle;
        var run = BattleFixture.Run;
        var levels = Enumerable.Range(1, 13).Where(type => run.GetShapeLevel(type) != 1)
            .Select(type => type.ToString(CultureInfo.InvariantCulture) + ":" + run.GetShapeLevel(type).ToString(CultureInfo.InvariantCulture));
        return string.Join(" | ", [
            Sorted(battle.handCard), Sorted(battle.checkeCard), CardManager.Instance.cardDatas.Count.ToString(CultureInfo.InvariantCulture),
            Or(string.Join(" ", levels)), run.GetHandMaxCount().ToString(CultureInfo.InvariantCulture)]);
    }

    /// <summary>
    /// Ordinal order compares characters and not ranks, so "10C" comes before "4D"; expected texts
    /// have to follow that order.
    /// </summary>
    private static string Sorted(List<CardItem> views) =>
        Or(string.Join(" ", views.Select(view => BattleFixture.Written(view.cardData)).Order(StringComparer.Ordinal)));

    private static string Or(string text) => text.Length == 0 ? "-" : text;

    private static string[] Cards(string written) => written.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static List<int> Ranks() => BattleFixture.Battle.handCard.ConvertAll(view => view.cardData.GetSize());

    private static List<int> Suits() => BattleFixture.Battle.handCard.ConvertAll(view => (int)view.cardData.GetCardType());

    /// <summary>
    /// The slot follows from the id range: 1005 is looked up in boosterBuff, 2003 in waxsealBuff
    /// and 3001 in versionsBuff. An empty slot gives null.
    /// </summary>
    private static BuffData? Slot(CardData card, int buffId) => buffId switch
    {
        < 2000 => card.boosterBuff,
        < 3000 => card.waxsealBuff,
        _ => card.versionsBuff,
    };

    /// <summary>
    /// Links a hand-built row to the loaded tables, which are looked up by these key names.
    /// </summary>
    private static void Resolve(cfg.ExpendCard row)
    {
        var tables = ConfigController.Instance.table;
        row.Resolve(new Dictionary<string, object>
        {
            ["TbCardSharpe"] = tables.TbCardSharpe,
            ["TbBuff"] = tables.TbBuff,
            ["TbRewardConfig"] = tables.TbRewardConfig,
        });
    }
}
