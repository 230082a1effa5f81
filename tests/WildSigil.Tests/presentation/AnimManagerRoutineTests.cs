/*
 * Runs the director's routines on a battle table and checks where the views end up, what happens
 * to the lists passed in, and in which order sounds and events occur. A Timeline is created once
 * the set-up is done, so it records just the routine under test; Run drives the game until the
 * task ends and returns the clock reading, and Advance moves it by a fixed time. Several routines
 * change the caller's own lists, which is why tests keep copies to compare with afterwards. Some
 * views settle or reach their pool shortly after the task has ended, so a short Advance or a few
 * frames often precede the assertions.
 */
using Engine;
using System.Numerics;

namespace WildSigil.Tests.Presentation;

/// <summary>What the director's dealing, playing, discarding and win routines do to the rows, the lists handed to them, the pools and the events, in order.</summary>
public sealed class AnimManagerRoutineTests : IDisposable
{
    private readonly BattleTable table = new();

    public void Dispose() => table.Dispose();

    [Theory]
    [InlineData(CardType.Card, EventName.UICardNum)]
    [InlineData(CardType.Joker, EventName.UIJokerNum)]
    [InlineData(CardType.Expand, EventName.UIExpendNum)]
    public void Dealing_puts_the_view_in_the_row_of_its_kind_and_raises_its_counter_after_the_deal_sound(CardType kind, string counter)
    {
        BaseCardItem view = kind switch
        {
            CardType.Card => table.NewCard(102),
            CardType.Joker => table.NewJoker(1001, true),
            _ => table.NewExpend(101, true),
        };
        var timeline = new Timeline(table);

        timeline.Run(table.Director.PlayGetCardAnim(kind, view.sectorCard, false));

        // Read after the deal, since the row is expected to be the one the routine chose for this
        // kind.
        var row = view.sectorCard.sectorCardComponent!;
        Assert.Contains(view.sectorCard, row._mCardList);
        Assert.Same(row.Transform, view.Transform.Parent);
        Assert.Equal(["sound cardPickDown", counter], timeline.Names);
        // Playing cards enter by flying from the deck, while jokers and expendables use the other
        // entry mode.
        Assert.Equal(kind == CardType.Card ? GetCardSortType.Fly : GetCardSortType.Flah, view.sectorCard.getCardSortType);
    }

    [Fact]
    public void A_dealt_card_flies_from_the_deck_to_its_slot_facing_the_player_and_settles_there()
    {
        var card = table.NewCard(102);
        var deck = table.Director.cardTrans!.Position;
        Assert.Equal(deck, card.Transform.Position);

        table.Game.RunUntilComplete(table.Director.PlayGetCardAnim(CardType.Card, card.sectorCard, false));
        // The deal's task can end while the card is still sliding, so a few more frames let it
        // come to rest.
        table.Game.RunFrames(10);

        // Target positions are local to the row and must be converted to world space before they
        // are compared with the card's position. InitPos, checked below, stays in the row's local
        // space.
        var slot = table.HandRow.Transform.TransformPoint(table.HandRow._mTargetPositions[0]);
        Assert.True(Vector3.Distance(slot, card.Transform.Position) < 0.01f);
        Assert.Equal(Vector3.Zero, card.Transform.LocalEulerAngles);
        Assert.Equal(Vector3.One, card.Transform.LocalScale);
        Assert.False(card.backFace.Image.Enabled);
        Assert.Equal(table.HandRow._mTargetPositions[0], card.sectorCard.cardAnim.InitPos);
    }

    /// <summary>
    /// The cards are dealt out of order, so a row that only appended them would fail. By rank the
    /// ids give 114, 308, 103; the stone card goes last although its id 110 would otherwise put it
    /// second.
    /// </summary>
    [Fact]
    public void Each_deal_re_sorts_the_hand_so_a_new_card_slides_into_its_place_by_rank()
    {
        var low = table.DealCard(103);
        var high = table.DealCard(114);
        var middle = table.DealCard(308);
        var stone = table.DealCard(110, BattleTable.BuffOf("Stone card"));
        table.Game.RunFrames(20);

        Assert.Equal([high.sectorCard, middle.sectorCard, low.sectorCard, stone.sectorCard], table.HandRow._mCardList);
        var xs = table.HandRow._mCardList.Select(static c => c.Transform.Position.X).ToArray();
        // Comparing the positions with their own sorted copy proves that the list runs from left
        // to right. The sibling indexes must follow the same order.
        Assert.Equal(xs.Order(), xs);
        Assert.Equal([0, 1, 2, 3], table.HandRow._mCardList.Select(static c => c.Transform.GetSiblingIndex()));
    }

    /// <summary>
    /// An expendable removed without dissolve is the one case that leaves its row but does not
    /// return to the pool.
    /// </summary>
    [Theory]
    [InlineData(CardType.Card, false, true)]
    [InlineData(CardType.Card, true, true)]
    [InlineData(CardType.Joker, false, true)]
    [InlineData(CardType.Expand, true, true)]
    [InlineData(CardType.Expand, false, false)]
    public void Removing_takes_the_view_out_of_its_row_under_the_input_lock(CardType kind, bool dissolve, bool backInPool)
    {
        BaseCardItem view = kind switch
        {
            CardType.Card => table.DealCard(102),
            CardType.Joker => table.DealJoker(1001),
            _ => table.DealExpend(101),
        };
        var row = view.sectorCard.sectorCardComponent!;
        var timeline = new Timeline(table);

        timeline.Run(table.Director.PlayRemoveCardAnim(kind, view.sectorCard, dissolve));
        // The view may reach its pool just after the removal's task ends.
        timeline.Advance(0.1);

        Assert.DoesNotContain(view.sectorCard, row._mCardList);
        Assert.Equal(backInPool, BattleTable.IsInPool(view));
        // Tells whether the giveUpCard sound is expected. A playing card makes it when it is not
        // dissolved, an expendable when it is, and a joker in both cases.
        var burns = kind != CardType.Card ? dissolve || kind == CardType.Joker : !dissolve;
        // The lock must enclose everything else: disable, the optional sound, the hand counter for
        // playing cards only, then enable.
        string[] expected = [EventName.DisableClick, .. burns ? ["sound giveUpCard"] : Array.Empty<string>(), .. kind == CardType.Card ? [EventName.UICardNum] : Array.Empty<string>(), EventName.EnableClick];
        Assert.Equal(expected, timeline.Names);
    }

    [Fact]
    public void A_joker_removed_without_dissolve_still_burns_away_fully()
    {
        var joker = table.DealJoker(1001);
        var timeline = new Timeline(table);

        timeline.Run(table.Director.PlayRemoveCardAnim(CardType.Joker, joker.sectorCard, false));

        // The material is back in the pool by now, and its burn amount of 1 shows that the burn
        // ran to its end. Peek reads it without taking it out.
        Assert.Equal(1, table.Director.dissolveMatPool.Peek().GetFloat(AnimManager.BurnAmount));
        // Input has to stay locked for at least the length of the burn.
        Assert.True(timeline.TimeOf(EventName.EnableClick) >= table.Timings.giveupNoCardSpeed);
    }

    [Fact]
    public void Pick_up_orders_the_played_cards_left_to_right_and_lays_them_into_the_played_row()
    {
        var cards = table.DealCards(114, 110, 105, 203, 302);
        table.Game.RunFrames(10);
        // Handed over from right to left, the reverse of the wanted order, so the routine has to
        // sort the caller's list itself.
        var played = cards.OrderByDescending(static c => c.Transform.Position.X).ToList();
        var timeline = new Timeline(table);

        timeline.Run(table.Director.PlayPickUpCardAnim(played, table.Rules.handCard));
        timeline.Advance(0.2);

        var leftToRight = cards.OrderBy(static c => c.Transform.Position.X).ToList();
        Assert.Equal(played, played.OrderBy(static c => c.sectorCard.rectRootTrans.Position.X));
        // The rules' hand list was passed in directly, and the routine must take the played cards
        // out of it as well as out of the row.
        Assert.Empty(table.Rules.handCard);
        Assert.Empty(table.HandRow._mCardList);
        Assert.Equal(played.Select(static c => c.sectorCard), table.HandRow._outCardList);
        Assert.All(cards, c => Assert.Same(table.Director.cardPosRoot, c.Transform.Parent));
        // Five cards are centred with a spacing of 208, so the card at index i lies at (i - 2) *
        // 208, from -416 to 416.
        Assert.Equal([-416f, -208, 0, 208, 416], played.Select(static c => MathF.Round(c.Transform.LocalPosition.X)));
        Assert.All(cards, static c => Assert.Equal(new Vector3(1.3f), c.root.LocalScale));
        Assert.Equal(5, timeline.Names.Count(static n => n == EventName.UICardNum));
        // The lower bound is one sound per card. The upper bound, 15, is reached if each arrival
        // sounds once for every card then in the row.
        Assert.InRange(timeline.Names.Count(static n => n == "sound cardPickDown"), 5, 1 + 2 + 3 + 4 + 5);
        Assert.Equal(leftToRight, played);
    }

    [Fact]
    public void Scoring_lifts_only_the_scored_cards_one_after_the_other_and_lowers_them_again()
    {
        var scored = table.DealCard(102);
        var other = table.DealCard(203);
        var last = table.DealCard(304);
        // Only the first and last cards count for the score; the one between them shows that
        // unflagged cards are passed over.
        scored.cardData.isScore = true;
        last.cardData.isScore = true;
        List<CardItem> played = [scored, other, last];
        var y = played.Select(static c => c.Transform.LocalPosition.Y).ToArray();
        var timeline = new Timeline(table);

        timeline.Run(table.Director.PlayStartCardScoreAnim(played));

        Assert.Equal(83, scored.Transform.LocalPosition.Y, 0.001f);
        Assert.Equal(y[1], other.Transform.LocalPosition.Y);
        Assert.Equal(["sound cardPickUp", "sound cardPickUp"], timeline.Names);
        // The first lift comes after 0.3 s and the next 0.1 s later, so the skipped card in the
        // middle takes up no time of its own.
        Assert.Equal(0.3, timeline.Marks[0].Time, 0.002);
        Assert.Equal(0.4, timeline.Marks[1].Time, 0.002);

        timeline.Run(table.Director.PlayEndCardScoreAnim(played));
        Assert.Equal(0, scored.Transform.LocalPosition.Y, 0.001f);
        Assert.Equal(0, last.Transform.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void Clearing_the_played_row_dissolves_the_destroyed_card_first_then_gives_the_others_up_in_order()
    {
        var cards = table.DealCards(102, 203, 304, 405, 206);
        // A separate list, because clearing empties the one it is given while cards is still
        // needed for the checks.
        List<CardItem> played = [.. cards];
        table.Game.RunUntilComplete(table.Director.PlayPickUpCardAnim(played, table.Rules.handCard));
        var destroyed = played[2];
        destroyed.cardData.isDesotry = true;
        // Taken after the pick-up, which may reorder the list, and before the clearing, which
        // empties it.
        var order = played.Where(c => c != destroyed).ToList();
        var pool = Game.ObjPool.ObjPoolManager.Instance.GetPool("CardItem")!;
        var pooled = new List<(double Time, CardItem Card)>();
        var timeline = new Timeline(table);
        var clearing = table.Director.PlayRemoveOutHandCard(played, false);
        // Steps by a millisecond and notes the time at which each view first appears in the pool;
        // views already noted are left out. Nothing is noted once the task has ended, so the order
        // check below also requires all the cards to be back by then.
        while (!clearing.IsCompleted)
        {
            timeline.Advance(0.001);
            var back = cards.Where(c => BattleTable.IsInPool(c) && pooled.All(p => p.Card != c)).ToList();
            pooled.AddRange(back.Select(c => (timeline.Now, c)));
        }

        timeline.Advance(0.1);
        Assert.Same(destroyed, pooled[0].Card);
        var dissolvedAt = pooled[0].Time;
        Assert.InRange(dissolvedAt, table.Timings.cardDissolveSpeed, table.Timings.cardDissolveSpeed + 0.3);
        // The remaining cards are given up no sooner than half a second after the destroyed one
        // has gone.
        Assert.True(timeline.TimeOf("sound giveUpCard") >= dissolvedAt + 0.5);
        Assert.Empty(played);
        Assert.Equal(order, pooled.Skip(1).Select(static p => p.Card));
        Assert.Empty(table.HandRow._outCardList);
        Assert.Equal(5, pool.m_IdleList.Count(o => cards.Any(c => c.SceneObject == o)));
        // With the five views idle, none may be left on the list of those in use.
        Assert.Empty(pool.m_UsingList);
    }

    [Fact]
    public void An_empty_played_list_only_waits()
    {
        List<CardItem> played = [];
        var timeline = new Timeline(table.InFrameLoop());

        var lifted = timeline.Run(table.Director.PlayStartCardScoreAnim(played));
        // Run returns the clock and not a duration, so the first reading is subtracted. Lifting no
        // card still waits 0.7 s, while clearing none ends at once.
        var cleared = timeline.Run(table.Director.PlayRemoveOutHandCard(played, false)) - lifted;

        Assert.Equal(0.7, lifted, 0.002);
        Assert.Equal(0, cleared, 0.002);
        Assert.Empty(timeline.Names);
    }

    [Fact]
    public void A_won_level_empties_the_hand_last_card_first_then_washes_the_spent_cards_back()
    {
        var cards = table.DealCards(102, 203, 304);
        // Five owned cards with three in the draw pile leave two spent ones for the wash.
        BattleTable.OwnDeck(5, inDrawPile: 3);
        var timeline = new Timeline(table);

        timeline.Run(table.Director.PlayWinCardAnim());
        timeline.Advance(0.1);

        Assert.Empty(table.Rules.handCard);
        Assert.Empty(table.HandRow._mCardList);
        Assert.All(cards, static c => Assert.True(BattleTable.IsInPool(c)));
        var names = timeline.Names.Where(static n => n is EventName.UICardNum or "sound cardPickDown").ToList();
        // Each of the three hand cards gives a sound followed by a counter event; the last two
        // sounds, without a counter, belong to the washed cards.
        Assert.Equal(["sound cardPickDown", EventName.UICardNum, "sound cardPickDown", EventName.UICardNum, "sound cardPickDown", EventName.UICardNum, "sound cardPickDown", "sound cardPickDown"], names);
        Assert.Equal("5/5", table.Battle.cardAmountText.Text);
        Assert.Equal(Color.White, table.Battle.cardButton.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void The_wash_flies_one_card_back_per_spent_card_while_the_deck_button_is_dimmed()
    {
        // With one of four cards in the draw pile, three fly back and the label rises through 2/4,
        // 3/4 and 4/4.
        BattleTable.OwnDeck(4, inDrawPile: 1);
        var deck = table.Battle.cardButton.GetComponent<Image>()!;
        var counts = new List<string>();
        var timeline = new Timeline(table.InFrameLoop());
        var wash = table.Director.PlayWashCardAnim();
        while (!wash.IsCompleted)
        {
            timeline.Advance(0.001);
            // Adds the label only when its text has changed, so the list shows the sequence of
            // counts and not one entry per step.
            if (counts.Count == 0 || counts[^1] != table.Battle.cardAmountText.Text)
            {
                counts.Add(table.Battle.cardAmountText.Text);
            }

            // The step above may have completed the wash and lit the button again, so the dimmed
            // colour is required only while it is still running.
            if (!wash.IsCompleted)
            {
                Assert.Equal(new Color(0.55f, 0.55f, 0.55f, 1), deck.Color);
            }
        }

        timeline.Advance(0.05);
        Assert.Equal(["2/4", "3/4", "4/4"], counts.Where(static c => c.Length > 0).Distinct());
        Assert.Equal(3, timeline.Names.Count(static n => n == "sound cardPickDown"));
        Assert.Equal(Color.White, deck.Color);
        // Takes off the extra 0.05 s advanced after the loop; the wash itself lasts 0.4 s.
        Assert.Equal(0.4, timeline.Now - 0.05, 0.003);
    }

    [Fact]
    public void A_wash_after_a_level_that_drew_no_card_flies_none()
    {
        // A full draw pile leaves no spent card, so there may be no sound or event, and the button
        // must still end up white.
        BattleTable.OwnDeck(4, inDrawPile: 4);
        var timeline = new Timeline(table.InFrameLoop());

        timeline.Run(table.Director.PlayWashCardAnim());

        Assert.Empty(timeline.Names);
        Assert.Equal(Color.White, table.Battle.cardButton.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void Sorting_orders_the_hand_list_and_an_unchanged_order_moves_no_card()
    {
        var cards = table.DealCards(102, 114, 108);
        table.Game.RunFrames(30);
        // Recorded once the deals have settled. The row was already sorted while dealing, so
        // sorting again must leave these positions exactly equal.
        var places = cards.Select(static c => c.Transform.Position).ToArray();
        var hand = table.Rules.handCard;

        table.Director.SetCardSort(hand);
        table.Game.RunFrames(30);

        // The list passed in is sorted in place, giving 114, 108, 102.
        Assert.Equal([cards[1], cards[2], cards[0]], hand);
        Assert.Equal(places, cards.Select(static c => c.Transform.Position));

        table.Rules.handCardSortEnum = HandCardSort.FlowerColor;
        // These cards come out in the same order under both sort modes, so the list is reversed
        // first; otherwise the assertion could pass on the order left by the previous sort.
        hand.Reverse();
        table.Director.SetCardSort(hand);
        Assert.Equal([cards[1], cards[2], cards[0]], hand);
    }

    [Fact]
    public void Clearing_the_rows_pools_their_views()
    {
        var card = table.DealCard(102);
        var joker = table.DealJoker(1001);
        var item = table.DealExpend(101);

        // This call clears the hand row but leaves the joker where it is. The joker and the item
        // return to their pools with ClearSectorData, which also drops the row's target positions.
        table.Director.ClearSectorComData();
        Assert.True(BattleTable.IsInPool(card));
        Assert.False(BattleTable.IsInPool(joker));

        table.Director.ClearSectorData();
        Assert.True(BattleTable.IsInPool(joker));
        Assert.True(BattleTable.IsInPool(item));
        Assert.Empty(table.HandRow._mCardList);
        Assert.Empty(table.JokerRow._mTargetPositions);
    }

    [Fact]
    public void Dissolving_cards_burns_every_view_away_at_once_then_runs_the_action()
    {
        var card = table.DealCard(102);
        var joker = table.DealJoker(1001);
        var timeline = new Timeline(table);

        timeline.Run(table.Director.PlayCardDissolveAnim([card, joker], timeline.Mark("replacements")));
        timeline.Advance(0.4);

        // Both views burn during the same single wait; one after the other would take twice as
        // long.
        Assert.Equal(table.Timings.cardDissolveSpeed, timeline.TimeOf("replacements"), 0.002);
        Assert.True(BattleTable.IsInPool(card));
        Assert.True(BattleTable.IsInPool(joker));
        Assert.Empty(table.HandRow._mCardList);
        // Each view is removed under a lock of its own, so two views give two pairs of events.
        Assert.Equal(2, timeline.Names.Count(static n => n == EventName.DisableClick));
        Assert.Equal(2, timeline.Names.Count(static n => n == EventName.EnableClick));
    }

    /// <summary>
    /// The wait does not depend on the number of views. With none, the action still runs after the
    /// full dissolve time, and no lock event is raised.
    /// </summary>
    [Fact]
    public void Dissolving_no_card_only_waits_and_calls()
    {
        var timeline = new Timeline(table.InFrameLoop());

        var took = timeline.Run(table.Director.PlayCardDissolveAnim([], timeline.Mark("call")));

        Assert.Equal(["call"], timeline.Names);
        Assert.Equal(table.Timings.cardDissolveSpeed, took, 0.002);
    }

    [Fact]
    public void An_item_use_comes_to_the_centre_wobbles_acts_wobbles_again_and_burns_away_under_the_input_lock()
    {
        var item = table.UsableItem();
        var timeline = new Timeline(table.InFrameLoop());
        // Lasts 300 ms between its two marks, which shows whether the routine awaits the action or
        // merely starts it.
        async Task Act()
        {
            timeline.Mark("action")();
            await GameTask.Delay(300);
            timeline.Mark("action done")();
        }

        var use = table.Director.CommonItemUse(item, Act, timeline.Mark("over"));
        // At 0.3 s the item is inside its first wobble, which runs from 0.2 to 0.58 s, so its
        // angle must differ from zero.
        timeline.Advance(0.3);
        var wobbling = item.LocalEulerAngles.Z;
        timeline.Run(use);

        Assert.Equal([EventName.DisableClick, "action", "action done", "over", EventName.EnableClick], timeline.Names);
        Assert.Equal(0.2 + 0.38, timeline.TimeOf("action"), 0.02);
        // The action starts at 0.58 s and takes 0.3, which gives 0.88; the second wobble adds 0.38
        // and the burn its own length. The finishing callback still comes before the input is
        // released.
        Assert.Equal(0.88 + 0.38 + table.Timings.openCardDissolveSpeed, timeline.TimeOf("over"), 0.02);
        Assert.NotEqual(0, wobbling);
        Assert.Equal(Vector3.Zero, item.LocalEulerAngles);
        Assert.Equal(Vector3.Zero, item.LocalPosition);
        var burnt = item.SceneObject.GetComponent<Image>()!.Material!;
        Assert.Equal(Shader.DissolveName, burnt.Shader.Name);
        Assert.Equal(1, burnt.GetFloat(AnimManager.BurnAmount));
        // The burnt material stays on the item's image and must not be in the pool as well, where
        // another view could take it.
        Assert.DoesNotContain(burnt, table.Director.dissolveMatPool);
    }

    [Fact]
    public void Returning_reward_views_to_the_deck_flies_each_back_to_its_pool_on_arrival_and_empties_the_list()
    {
        var reward = table.RewardRow(2);
        List<BaseCardItem> views = [.. reward.Row._mCardList.Select(static c => c.baseCardItem)];
        // A second copy is needed because the routine empties the list of views it receives.
        BaseCardItem[] taken = [.. views];
        var deck = table.Director.cardTrans!.Position;
        var start = taken[0].Transform.Position;

        table.Director.PlayGetOpenCardAnim(reward.Row, views);
        // Half-way through the flight the row is already empty, but the view must be neither
        // pooled nor within one unit of its start or the deck.
        table.Game.AdvanceGameTime(table.Timings.GetOpenCardSpeed / 2);

        Assert.Empty(reward.Row._mCardList);
        Assert.False(BattleTable.IsInPool(taken[0]));
        Assert.InRange(Vector3.Distance(taken[0].Transform.Position, deck), 1, Vector3.Distance(start, deck) - 1);

        // Brings the total to one and a half flight times, so the views have arrived, gone back to
        // their pools and left the caller's list.
        table.Game.AdvanceGameTime(table.Timings.GetOpenCardSpeed);

        Assert.Empty(views);
        Assert.All(taken, static v => Assert.True(BattleTable.IsInPool(v)));
    }
}
