/*
 * Checks that a continued run has its boss when the target is compared with the score, and that
 * hand and pile hold the owned deck's own card objects. The first test uses GameTestContext with a
 * changed level row, the others ContinueFixture. Cards are compared by reference, because a change
 * made to an equal copy would never reach the deck.
 */
using RunSimulator;

namespace WildSigil.Tests.Model;

/// <summary>What a continue used to get wrong: the boss restored too late, hand and pile cut off from the owned deck.</summary>
public sealed class ContinueFaultTests
{
    private const int Strength = 202;
    private const int HangedMan = 203;

    private static BattleManager Battle => BattleManager.Instance;

    [Fact]
    public void A_continued_boss_level_has_its_boss_before_its_target_is_checked()
    {
        // The standard row 1002 has to go before its replacement is added under the same id.
        var tables = TestTables.Standard().Without("tblevelconfig", "\"id\":1002,")
            .Level(1002, 1, 600, endLv: false, debuff: TestTables.TripleTargetBoss, sectionConfig: 1, cardNum: 0);
        using var game = new GameTestContext(tables);
        var run = game.OpenLevel(1002);
        // 700 lies between the plain target of 600 and the boss's 1800, so a boss restored too
        // late would make the level look won.
        run.SetStartScore(700);
        run.SaveCache(LevelSaveDataType.Save);
        game.Restart();

        var continued = game.OpenLevel(1002, LevelOpenType.Continue);

        Assert.Equal(1002, continued.GetCurLevelId);
        Assert.Equal(TestTables.TripleTargetBoss, continued.debuffData?.DeBuff?.Id);
        Assert.Equal(1800, continued.GetWinScore());
        Assert.Equal(700, continued.gameMainData.score);
    }

    [Fact]
    public void The_hand_and_pile_of_a_continued_run_are_the_owned_decks_own_cards_each_once()
    {
        using var game = new ContinueFixture();
        game.Open(1001);

        game.QuitAndContinue();

        var owned = CardManager.Instance.cardDatas;
        var table = Battle.handCard.Select(view => view.cardData).Concat(CardManager.Instance.queueCardDatas).ToList();
        Assert.All(table, card => Assert.Contains(owned, own => ReferenceEquals(own, card)));
        Assert.Equal(table.Count, table.Distinct(ReferenceEqualityComparer.Instance).Count());
        // With no duplicates and no strangers, equal counts mean that no owned card is missing.
        Assert.Equal(owned.Count, table.Count);
    }

    [Fact]
    public void A_card_changed_or_destroyed_after_a_continue_stays_changed_or_destroyed_in_the_owned_deck()
    {
        using var game = new ContinueFixture();
        game.Open(1001);
        game.QuitAndContinue();
        var changed = Battle.handCard[0].cardData;
        var destroyed = Battle.handCard[1].cardData;

        Use(game, Strength, Battle.handCard[0]);
        // Found again by its data, since its place in the hand may have moved after the first use.
        Use(game, HangedMan, Battle.handCard.First(view => view.cardData == destroyed));
        var rank = changed.GetSize();
        game.WinLevel();
        game.OpenRewards();
        Assert.True(game.Rewards.Skip());

        var deck = CardManager.Instance.cardDatas;
        Assert.Equal(1002, ContinueFixture.Run.GetCurLevelId);
        Assert.Contains(deck, card => ReferenceEquals(card, changed) && card.GetSize() == rank);
        Assert.DoesNotContain(deck, card => ReferenceEquals(card, destroyed));
        // A deck of 52 less the destroyed card; the skipped reward adds none.
        Assert.Equal(51, deck.Count);
    }

    private static void Use(ContinueFixture game, int consumableId, CardItem target)
    {
        // The new consumable is added last, which is why expendItems[^1] below is the one to use.
        game.Session.Await(Battle.GetExpendItem(ExpendManager.GetExpendData(consumableId)));
        TableDriver.DeselectAll();
        TableDriver.Select(target);
        Assert.True(game.Table.Use(Battle.expendItems[^1]));
    }
}
