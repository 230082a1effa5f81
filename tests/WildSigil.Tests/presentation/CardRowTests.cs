/*
 * Exercises the hand, played and joker rows through a BattleTable that each test creates and
 * Dispose tears down. A test deals views, drives one row operation to its end, then lets frames or
 * game time pass so that movement can finish before positions are read. Results are checked on two
 * sides: the row's own lists and target positions, and the parent, local position or pool state of
 * the views themselves.
 */
using System.Numerics;

namespace WildSigil.Tests.Presentation;

/// <summary>
/// The battle table's card rows with real views: dealing into the hand row, picking cards up into the played row,
/// giving a card up, and clearing a row back into the pools.
/// </summary>
public sealed class CardRowTests : IDisposable
{
    private const float Near = 0.5f;
    private readonly BattleTable table = new();

    public void Dispose() => table.Dispose();

    [Fact]
    public void Dealt_cards_join_the_hand_row_once_in_the_views_order_and_settle_on_their_fan_slots()
    {
        var cards = table.DealCards(105, 114, 109);
        var row = table.HandRow;

        // Dealing has already put this card in the row, so adding it again must leave three
        // entries, not four.
        table.Game.RunUntilComplete(row.Add(cards[1].sectorCard, table.Timings.getCardSpeed, false));
        table.Game.RunFrames(5);

        Assert.Equal(3, row._mCardList.Count);
        // Order() sorts with the views' own comparison, so the row must already hold that order
        // although the cards were dealt as 105, 114, 109.
        Assert.Equal(row._mCardList.Select(card => card.baseCardItem).Order(), row._mCardList.Select(card => card.baseCardItem));
        Assert.All(Enumerable.Range(0, 3), i => AssertAt(row._mTargetPositions[i], row._mCardList[i].Transform.LocalPosition));
        Assert.All(cards, card => Assert.Same(row.Transform, card.Transform.Parent));
    }

    [Fact]
    public void A_picked_up_card_moves_flat_under_the_played_anchor_and_the_hand_closes_up()
    {
        var cards = table.DealCards(105, 114, 109);
        var row = table.HandRow;
        table.Game.AdvanceGameTime(1);

        table.Game.RunUntilComplete(table.Director.PlayPickUpCardAnim([cards[1]], table.Rules.handCard));
        // The wait covers the move out plus the rotation reset, with 0.1 to spare; reading earlier
        // would catch the card still tilted or in flight.
        table.Game.AdvanceGameTime(table.Timings.outCardSpeed + table.Timings.cardResetRotateSpeed + 0.1);

        Assert.Equal([cards[1].sectorCard], row._outCardList);
        Assert.Same(table.Director.cardPosRoot, cards[1].Transform.Parent);
        Assert.DoesNotContain(cards[1], table.Rules.handCard);
        Assert.Equal(2, row._mCardList.Count);
        Assert.DoesNotContain(cards[1].sectorCard, row._mCardList);
        AssertAt(Vector3.Zero, cards[1].Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, cards[1].Transform.LocalRotation);
        row.RefreshHandCardTransomInfo();
        Assert.All(Enumerable.Range(0, 2), i => AssertAt(row._mTargetPositions[i], row._mCardList[i].Transform.LocalPosition));

        // The card is already in the played list, so a second pick-up must not list it twice.
        table.Game.RunUntilComplete(row.RemoveOnPickUp(cards[1].sectorCard));
        Assert.Single(row._outCardList);
    }

    [Fact]
    public void A_given_up_card_leaves_the_row_for_its_pool_and_the_others_close_up()
    {
        var cards = table.DealCards(105, 114, 109);
        var row = table.HandRow;

        table.Game.RunUntilComplete(row.Remove(CardType.Card, cards[0].sectorCard, false));
        table.Game.RunFrames(5);

        Assert.True(BattleTable.IsInPool(cards[0]));
        Assert.Equal([cards[1].sectorCard, cards[2].sectorCard], row._mCardList);
        Assert.All(Enumerable.Range(0, 2), i => AssertAt(row._mTargetPositions[i], row._mCardList[i].Transform.LocalPosition));
    }

    [Fact]
    public void Clearing_a_row_returns_every_view_to_its_pool_and_empties_it()
    {
        var jokers = new[] { table.DealJoker(1001), table.DealJoker(1002) };

        // No frame runs after this call, so the views must be back in their pools by the time it
        // returns.
        table.JokerRow.Clear();

        Assert.Empty(table.JokerRow._mCardList);
        Assert.All(jokers, joker => Assert.True(BattleTable.IsInPool(joker)));
    }

    private static void AssertAt(Vector3 expected, Vector3 actual)
    {
        // Only X and Y are compared; a difference in depth goes unnoticed here.
        Assert.Equal(expected.X, actual.X, Near);
        Assert.Equal(expected.Y, actual.Y, Near);
    }
}
