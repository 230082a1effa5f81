/*
 * Checks how a selection of cards is rated as a poker hand and which chips and multiplier it
 * starts with. HandShapeFixture.Evaluate turns text into card views, puts them into
 * BattleManager's checkeCard and calls ReFreshHandShape. The results are then read from
 * BattleManager: handType for the highest type, handShape for a flag per type, ScoreboardDic for
 * the cards of each type, and Chip and Mult. The last test fills checkeCard directly and compares
 * all five-card hands of a deck with PokerReference.
 */
using WildSigil.Tests.Model;

namespace WildSigil.Tests.Battle;

public sealed class HandShapeTests
{
    /// <summary>
    /// The last column lists further types as "Type:cards", split by "|"; nothing after the colon
    /// means that the type must not be recorded. Cards are compared as text, so their order counts:
    /// pairs and straights run upwards with an ace in front when it is low, flushes run downwards,
    /// and a full house has its three first. A type also records for the lower ones: 9S 9H 9C 5D 5S
    /// fills ThreeofaKind, TwoPair and Pair as well.
    /// </summary>
    [Theory]
    [InlineData("13S 9H 9C 5D 5S", "", cfg.cardShapeType.TwoPair, "5D 5S 9H 9C", "Pair:5D 5S|HighCard:13S")]
    [InlineData("9S 9H 9C 5D 5S", "", cfg.cardShapeType.FullHouse, "9S 9H 9C 5D 5S", "ThreeofaKind:9S 9H 9C|TwoPair:5D 5S 9S 9H 9C|Pair:5D 5S")]
    [InlineData("9S 9H 9C 9D 5S", "", cfg.cardShapeType.FourofaKind, "9S 9H 9C 9D", "FullHouse:|TwoPair:|ThreeofaKind:9S 9H 9C 9D|Pair:9S 9H 9C 9D")]
    [InlineData("14S 2H 3C 4D 5S", "", cfg.cardShapeType.Straight, "14S 2H 3C 4D 5S", "HighCard:14S")]
    [InlineData("10S 11H 12C 13D 14S", "", cfg.cardShapeType.Straight, "10S 11H 12C 13D 14S", "")]
    [InlineData("12S 13H 14C 2D 3S", "", cfg.cardShapeType.HighCard, "14C", "Straight:")]
    [InlineData("9H 10H 11H 12H 13H", "", cfg.cardShapeType.StraightFlush, "13H 12H 11H 10H 9H", "Flush:13H 12H 11H 10H 9H|Straight:9H 10H 11H 12H 13H")]
    [InlineData("14H 13H 12H 11H 10H", "", cfg.cardShapeType.RoyalFlush, "14H 13H 12H 11H 10H", "StraightFlush:14H 13H 12H 11H 10H")]
    [InlineData("14D 2D 3D 4D 5D", "", cfg.cardShapeType.StraightFlush, "14D 5D 4D 3D 2D", "RoyalFlush:")]
    [InlineData("2H 5H 9H 13H 7H", "", cfg.cardShapeType.Flush, "13H 9H 7H 5H 2H", "Straight:")]
    [InlineData("2H 5H 9H 13H 4S", "", cfg.cardShapeType.HighCard, "13H", "Flush:")]
    [InlineData("2H 5H 9H 13H 4S", "j_four_card_sets", cfg.cardShapeType.Flush, "13H 9H 5H 2H", "")]
    [InlineData("5S 6H 7C 8D 13S", "j_four_card_sets", cfg.cardShapeType.Straight, "5S 6H 7C 8D", "")]
    [InlineData("9S 9H 5C 5D", "j_four_card_sets", cfg.cardShapeType.TwoPair, "5C 5D 9S 9H", "FullHouse:")]
    [InlineData("2H 3H 4H 9H 5S", "j_four_card_sets", cfg.cardShapeType.StraightFlush, "9H 4H 3H 2H 5S", "Straight:2H 3H 4H 5S")]
    [InlineData("11H 12H 13H 2H 14S", "j_four_card_sets", cfg.cardShapeType.StraightFlush, "13H 12H 11H 2H 14S", "RoyalFlush:|Straight:11H 12H 13H 14S")]
    [InlineData("11H 12H 13H 14H 2S", "j_four_card_sets", cfg.cardShapeType.RoyalFlush, "14H 13H 12H 11H", "StraightFlush:14H 13H 12H 11H")]
    [InlineData("10H 11H 12H 13H 14S", "j_four_card_sets", cfg.cardShapeType.StraightFlush, "13H 12H 11H 10H 14S", "RoyalFlush:")]
    [InlineData("2H 5D 9H 13D 4H", "j_two_colours", cfg.cardShapeType.Flush, "13D 9H 5D 4H 2H", "")]
    [InlineData("2H 5D 9H 13D 4H", "", cfg.cardShapeType.HighCard, "13D", "Flush:")]
    [InlineData("2S 5S 9S 13S 4Hu", "", cfg.cardShapeType.Flush, "13S 9S 5S 4Hu 2S", "")]
    [InlineData("2H 5H 9H 13H 4Su", "", cfg.cardShapeType.Flush, "13H 9H 5H 4Su 2H", "")]
    [InlineData("9S 9H 9Cs", "", cfg.cardShapeType.Pair, "9S 9H", "ThreeofaKind:")]
    [InlineData("7D", "", cfg.cardShapeType.HighCard, "7D", "Pair:")]
    [InlineData("7D 8H", "", cfg.cardShapeType.HighCard, "8H", "")]
    [InlineData("7D 7H 7S", "", cfg.cardShapeType.ThreeofaKind, "7D 7H 7S", "Pair:7D 7H 7S")]
    [InlineData("12D 3H 12S 3C", "", cfg.cardShapeType.TwoPair, "3H 3C 12D 12S", "HighCard:12D")]
    public void A_selection_gets_its_highest_type_and_records_the_cards_of_each(
        string selection, string joker, cfg.cardShapeType expected, string recorded, string others)
    {
        // With j_four_card_sets four cards make a flush or a straight, and the two need not be the
        // same four. In 2H 3H 4H 9H 5S the hearts are a flush and 2 to 5 a straight, so it is a
        // StraightFlush, recorded as the flush cards followed by 5S. A RoyalFlush needs the ace
        // within the flush: 10H 11H 12H 13H 14S stays a StraightFlush.
        using var game = new HandShapeFixture(joker);

        game.Evaluate(selection);

        Assert.Equal(expected, BattleManager.Instance.handType);
        Assert.Equal(recorded, HandShapeFixture.Names(BattleManager.ScoreboardDic[expected]));
        // The flag array is indexed by the numeric value of the type.
        Assert.Equal(1, BattleManager.Instance.handShape[(int)expected]);
        foreach (var other in others.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            // "FullHouse:" splits into the type and an empty string, which matches the text of an
            // empty card list and expects a flag of 0.
            var (type, cards) = (Enum.Parse<cfg.cardShapeType>(other.Split(':')[0]), other.Split(':')[1]);
            Assert.Equal(cards, HandShapeFixture.Names(BattleManager.ScoreboardDic[type]));
            Assert.Equal(cards.Length > 0 ? 1 : 0, BattleManager.Instance.handShape[(int)type]);
        }
    }

    [Theory]
    [InlineData("", cfg.cardShapeType.Pair, 77, 5)]
    [InlineData("9Ss", cfg.cardShapeType.HighCard, 6, 1)]
    [InlineData("9Ss 4Hs", cfg.cardShapeType.HighCard, 6, 1)]
    public void Stone_cards_alone_are_a_high_card_at_its_base_values_and_an_empty_selection_keeps_the_totals(
        string selection, cfg.cardShapeType type, int chips, int mult)
    {
        using var game = new HandShapeFixture("");
        // A pair comes first so that there are flags, recorded cards and a type to clear or keep.
        // The totals are then overwritten with 77 and 5, values the evaluation would not give, to
        // tell kept totals from recomputed ones.
        game.Evaluate("9S 9H");
        (BattleManager.Instance.Chip, BattleManager.Instance.Mult) = (77, 5);

        game.Evaluate(selection);

        Assert.Equal((type, chips, mult), (BattleManager.Instance.handType, BattleManager.Instance.Chip, BattleManager.Instance.Mult));
        // Flags and card lists are emptied in all three cases. With Stone cards alone not even
        // HighCard is recorded, although handType says HighCard.
        Assert.All(BattleManager.Instance.handShape, flag => Assert.Equal(0, flag));
        Assert.All(BattleManager.ScoreboardDic.Values, cards => Assert.Empty(cards));
    }

    [Fact]
    public void A_closed_level_evaluates_nothing_and_tells_no_one()
    {
        using var game = new HandShapeFixture("");
        game.Evaluate("9S 9H");
        var told = 0;
        // Subscribed after the first evaluation, so only the one on the closed level could be
        // counted.
        EventDispatcher.Instance.AddEvent(EventName.UIHandShape, () => told++);
        BattleManager.Instance.IsOpen = false;

        game.Evaluate("5S 5H 5C");

        Assert.Equal((cfg.cardShapeType.Pair, 0), (BattleManager.Instance.handType, told));
        Assert.Equal("9S 9H", HandShapeFixture.Names(BattleManager.ScoreboardDic[cfg.cardShapeType.Pair]));
    }

    /// <summary>
    /// A pair starts at 12 chips and 2 mult, and each level adds 10 and 1, so level 3 gives 32 and
    /// 4. A reduce of 2 halves them to 16 and 2. A reduce of 5 on level 1 gives 12 / 5 = 2.4 and 2
    /// / 5 = 0.4, rounded up to 3 and 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 12, 2)]
    [InlineData(3, 0, 32, 4)]
    [InlineData(1, 2, 6, 1)]
    [InlineData(3, 2, 16, 2)]
    [InlineData(1, 5, 3, 1)]
    public void Chips_and_multiplier_grow_with_the_level_and_the_boss_divides_them_rounding_up(int level, int reduce, int chips, int mult)
    {
        using var game = new HandShapeFixture("", TestTables.Standard().Boss(20, "", chipMultReduce: reduce));
        // With a reduce of 0 no debuff is set at all, so those rows show the undivided values.
        GamePropertyDataManager.Instance.debuffData = reduce == 0 ? null : new DebuffData(ConfigController.Instance.tbDeBuff.Get(20));
        // The hand type begins at level 1, so level - 1 steps are added, none for the first row.
        // This has to precede Evaluate, which works out the totals.
        BattleManager.Instance.UpShapeLevel(level - 1, cfg.cardShapeType.Pair, false);

        game.Evaluate("9S 9H");

        Assert.Equal((chips, mult), (BattleManager.Instance.Chip, BattleManager.Instance.Mult));
    }

    [Trait("Speed", "Slow")]
    [Fact]
    public void Every_five_card_hand_of_a_full_deck_gets_its_poker_type()
    {
        using var game = new HandShapeFixture("");
        var deck = game.FullDeck();
        var counts = new Dictionary<cfg.cardShapeType, int>();
        // This is BattleManager's own list, so refilling it changes the selection that
        // ReFreshHandShape reads.
        var selection = BattleManager.Instance.checkeCard;
        // Each index starts above the one before it, so every set of five cards comes up once, in
        // one order: 2,598,960 hands. The upper bounds leave room for the cards still to be
        // picked.
        for (var a = 0; a < 48; a++)
        {
            for (var b = a + 1; b < 49; b++)
            {
                for (var c = b + 1; c < 50; c++)
                {
                    for (var d = c + 1; d < 51; d++)
                    {
                        for (var e = d + 1; e < 52; e++)
                        {
                            selection.Clear();
                            selection.AddRange([deck[a], deck[b], deck[c], deck[d], deck[e]]);
                            BattleManager.Instance.ReFreshHandShape();
                            var type = BattleManager.Instance.handType;
                            var expected = PokerReference.Classify(selection);
                            // A plain comparison, so that the message with the card names is built
                            // only for a hand that fails and not millions of times.
                            if (type != expected)
                            {
                                Assert.Fail($"{HandShapeFixture.Names(selection)}: {type}, expected {expected}");
                            }

                            counts[type] = counts.GetValueOrDefault(type) + 1;
                        }
                    }
                }
            }
        }

        // These totals can be worked out by hand and would expose a mistake shared by both
        // classifiers. Flushes are 4 x 1287 = 5148 less the 40 straight and royal flushes, giving
        // 5108; straights are 10 x 1024 = 10240 less the same 40, giving 10200. All ten add up to
        // 2,598,960.
        Assert.Equal(4, counts[cfg.cardShapeType.RoyalFlush]);
        Assert.Equal(36, counts[cfg.cardShapeType.StraightFlush]);
        Assert.Equal(624, counts[cfg.cardShapeType.FourofaKind]);
        Assert.Equal(3744, counts[cfg.cardShapeType.FullHouse]);
        Assert.Equal(5108, counts[cfg.cardShapeType.Flush]);
        Assert.Equal(10200, counts[cfg.cardShapeType.Straight]);
        Assert.Equal(54912, counts[cfg.cardShapeType.ThreeofaKind]);
        Assert.Equal(123552, counts[cfg.cardShapeType.TwoPair]);
        Assert.Equal(1098240, counts[cfg.cardShapeType.Pair]);
        Assert.Equal(1302540, counts[cfg.cardShapeType.HighCard]);
    }
}
