/*
 * Checks how CardManager turns the owned deck, cardDatas, into the draw pile, queueCardDatas.
 * InitCardData shuffles the deck and refills the pile from it, while InitDefalutCardData also puts
 * a level's fixed cards on top. GetCardList then draws from the pile, and RemoveCardDatas takes a
 * card out of the deck. The lists and the GameRandom stream are shared state, so each test creates
 * its GameTestContext first and sets up the deck or pile it needs.
 */
using Engine;
using WildSigil.Tests.Model;

namespace WildSigil.Tests.Battle;

/// <summary>The owned deck and the draw pile: the shuffle, its seeds, a level's fixed opening cards, drawing and removing.</summary>
public sealed class DeckTests
{
    private static CardManager Cards => CardManager.Instance;

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(52)]
    public void After_a_shuffle_no_card_keeps_its_place_and_the_pile_holds_the_deck_in_its_new_order(int size)
    {
        using var game = new GameTestContext();
        for (var seed = 1; seed <= 30; seed++)
        {
            Cards.cardDatas = Cards.defaultCardDatas.Take(size).Select(row => new CardData(row, null, null, null)).ToList();
            // A copy of the order, since the shuffle rearranges the deck itself.
            var before = Cards.cardDatas.ToList();

            Cards.InitCardData(seed);

            // No card may stay in place, which is stricter than a fair shuffle. With two cards the
            // only valid result is a swap, so a plain shuffle would fail on about half of the 30
            // seeds.
            Assert.All(Enumerable.Range(0, size), place => Assert.NotSame(before[place], Cards.cardDatas[place]));
            Assert.Equal(Cards.cardDatas, Cards.queueCardDatas);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_shuffle_of_no_card_enqueues_nothing_and_one_card_stays_where_it_is(int size)
    {
        using var game = new GameTestContext();
        // One card has nowhere else to go, so here the rule that each card must move cannot apply.
        Cards.cardDatas = Cards.defaultCardDatas.Take(size).Select(row => new CardData(row, null, null, null)).ToList();
        var before = Cards.cardDatas.ToList();

        Cards.InitCardData(7);

        Assert.Equal(before, Cards.cardDatas);
        Assert.Equal(before, Cards.queueCardDatas);
    }

    [Fact]
    public void A_shuffle_empties_the_old_pile_and_resets_every_card_it_enqueues()
    {
        using var game = new GameTestContext();
        BattleManager.Instance.IsOpen = true;
        Cards.InitDefaultCardDatas();
        // A leftover in the pile: if the shuffle did not empty it first, the count below would be
        // 53 instead of 52.
        Cards.queueCardDatas.Enqueue(CardManager.GetCardData(102));
        // The reference is kept because the shuffle moves the card away from index 3.
        var marked = Cards.cardDatas[3];
        (marked.IsOut, marked.isScore, marked.isScoring, marked.isDesotry) = (true, true, true, true);
        var counted = new SceneObject("joker");
        marked.AddCaCheNoRepeat(counted);

        Cards.InitCardData(11);

        Assert.Equal(52, Cards.queueCardDatas.Count);
        Assert.Equal((false, false, false, false), (marked.IsOut, marked.isScore, marked.isScoring, marked.isDesotry));
        Assert.False(marked.IsCacheNoRepeat(counted));
    }

    [Fact]
    public void A_seeded_shuffle_replays_the_same_pile_from_the_same_deck_order_and_leaves_the_global_stream_alone()
    {
        using var game = new GameTestContext();
        Cards.InitDefaultCardDatas();
        var order = Cards.cardDatas.ToList();
        GameRandom.InitState(5);
        // Read before the seeded shuffles, to show afterwards that they drew nothing from the
        // global stream.
        var stream = GameRandom.State;

        var first = PileOf(order, 424242);
        var again = PileOf(order, 424242);

        Assert.Equal(first, again);
        Assert.Equal(stream, GameRandom.State);
        // The next seed must give another pile; otherwise a shuffle that ignored its seed would
        // pass the replay check.
        Assert.NotEqual(first, PileOf(order, 424243));
    }

    [Fact]
    public void Seed_0_shuffles_the_deck_on_the_global_stream_so_the_pile_follows_the_stream_and_moves_it()
    {
        using var game = new GameTestContext();
        Cards.InitDefaultCardDatas();
        var order = Cards.cardDatas.ToList();

        // Seed 0 means the global stream to InitCardData, so the stream is set to a known state
        // before each shuffle.
        GameRandom.InitState(5);
        var fresh = GameRandom.State;
        var fromFive = PileOf(order, 0);
        Assert.NotEqual(fresh, GameRandom.State);
        // Rewinding to 5 must bring back the first pile, since the shuffle in between has moved
        // the stream.
        GameRandom.InitState(5);
        var again = PileOf(order, 0);
        GameRandom.InitState(6);

        Assert.Equal(fromFive, again);
        // This shuffle runs only here, after the stream was set to 6, and so has to differ from
        // the pile made from 5.
        Assert.NotEqual(fromFive, PileOf(order, 0));
    }

    [Fact]
    public void With_fixed_cards_the_level_seeds_the_generator_with_its_seed_even_0_whatever_the_global_stream()
    {
        using var game = new GameTestContext();
        static List<CardData> Pile(int streamState)
        {
            Cards.InitDefaultCardDatas();
            GameRandom.InitState(streamState);
            var stream = GameRandom.State;
            // Unlike in InitCardData, a 0 here is a real seed: the global stream is left alone and
            // does not influence the pile.
            Cards.InitDefalutCardData([214], 0);
            Assert.Equal(stream, GameRandom.State);
            return Cards.queueCardDatas.ToList();
        }

        // Ids are compared because each call sets up the deck anew. The Select is lazy, but Pile
        // returns a copied list, so the second call cannot disturb the first result.
        var first = Pile(1).Select(card => card.card.Id);
        var second = Pile(2).Select(card => card.card.Id);

        Assert.Equal(first, second);
    }

    [Fact]
    public void Fixed_opening_cards_come_first_in_the_level_order_with_their_enhancements_and_the_deck_gets_plain_copies()
    {
        using var game = new GameTestContext();
        Cards.InitDefaultCardDatas();
        var nine = Cards.cardDatas.Single(card => card.card.Id == 109);
        nine.SetBuff(BuffManager.GetBuffData(TestTables.StoneCard));
        var queen = Cards.cardDatas.Single(card => card.card.Id == 312);
        // The level will ask for a card that the player no longer owns.
        Cards.cardDatas.RemoveAll(card => card.card.Id == 413);

        // The deck enters with 51 cards. 312 and 109 are found and dealt first, 413 is not, so the
        // pile holds 51. In the deck those two are taken out (49) and plain copies of all three
        // fixed cards are appended, which makes 52.
        Cards.InitDefalutCardData([312, 109, 413], 77);

        Assert.Same(queen, Cards.queueCardDatas.ElementAt(0));
        Assert.Same(nine, Cards.queueCardDatas.ElementAt(1));
        Assert.True(nine.IsStone());
        Assert.Equal(51, Cards.queueCardDatas.Count);
        Assert.DoesNotContain(Cards.queueCardDatas, card => card.card.Id == 413);
        Assert.Equal([312, 109, 413], Cards.cardDatas.TakeLast(3).Select(card => card.card.Id));
        Assert.DoesNotContain(Cards.cardDatas, card => ReferenceEquals(card, nine) || ReferenceEquals(card, queen));
        Assert.All(Cards.cardDatas.TakeLast(3), card => Assert.Null(card.boosterBuff));
        Assert.Equal(52, Cards.cardDatas.Count);
    }

    [Fact]
    public void A_fixed_card_held_twice_deals_the_copy_nearest_the_end_of_the_deck()
    {
        using var game = new GameTestContext();
        Cards.InitDefaultCardDatas();
        // A second 214 at the end of the deck, at index 52.
        var later = CardManager.GetCardData(214);
        Cards.cardDatas.Add(later);

        Cards.InitDefalutCardData([214], 3);

        Assert.Same(later, Cards.queueCardDatas.Peek());
        // The later copy has left the deck and its plain replacement is appended behind the first
        // 52 cards, so the one 214 among these is the card that was not dealt.
        Assert.Single(Cards.cardDatas.Take(52), card => card.card.Id == 214);
    }

    [Fact]
    public void Drawing_marks_the_card_dealt_with_its_cache_emptied_and_an_empty_pile_gives_none()
    {
        using var game = new GameTestContext();
        BattleManager.Instance.IsOpen = true;
        var card = CardManager.GetCardData(105);
        var counted = new SceneObject("joker");
        card.AddCaCheNoRepeat(counted);
        Cards.queueCardDatas.Enqueue(card);

        Assert.Same(card, Cards.GetCardList());
        Assert.True(card.IsOut);
        Assert.False(card.IsCacheNoRepeat(counted));
        // The first call took the only card off the pile, so this one finds it empty and returns
        // null.
        Assert.Null(Cards.GetCardList());
    }

    [Fact]
    public void Removing_takes_out_only_that_very_card_and_only_then_tells_the_deck_counter()
    {
        using var game = new GameTestContext();
        Cards.InitDefaultCardDatas();
        var told = 0;
        EventDispatcher.Instance.AddEvent(EventName.UICardNum, () => told++);
        var held = Cards.cardDatas[10];

        // Same id but another object: nothing is removed and the event stays silent.
        Cards.RemoveCardDatas(CardManager.GetCardData(held.card.Id));
        Assert.Equal((52, 0), (Cards.cardDatas.Count, told));

        Cards.RemoveCardDatas(held);
        Assert.Equal((51, 1), (Cards.cardDatas.Count, told));
        Assert.DoesNotContain(held, Cards.cardDatas);
        // Removing a card that is already gone changes nothing and raises no second event.
        Cards.RemoveCardDatas(held);
        Assert.Equal((51, 1), (Cards.cardDatas.Count, told));
    }

    /// <summary>The draw pile after the owned deck, put back in that order, is shuffled under the seed.</summary>
    private static List<CardData> PileOf(List<CardData> order, int seed)
    {
        // A copy, so that the shuffle cannot reorder the caller's list and each call starts from
        // the same order.
        Cards.cardDatas = [.. order];
        Cards.InitCardData(seed);
        // Copied out because the next shuffle empties and refills the same queue.
        return [.. Cards.queueCardDatas];
    }
}
