/*
 * Checks the rules of a single card: suit and rank matching, chips, boss weakening, sort order,
 * changes of rank or suit, saving, info text and enhancement rolls. A test opens a GameTestContext
 * over the rows from Tables(), sets up jokers, boss or flags, and only then builds a card with
 * Card() and queries it. That order matters because the jokers, the boss and the open flags live
 * in singletons that the card reads when asked. Tests with a single assertion go through
 * WithTables, which wraps the context round it.
 */
using WildSigil.Tests.Battle;

namespace WildSigil.Tests.Model;

public sealed class CardDataTests
{
    /// <summary>
    /// In the playing card ids the hundreds go with the suit and the last two digits with the rank,
    /// ace being 14: 210 is the ten of hearts, 114 the ace of spades.
    /// </summary>
    private const int Spade10 = 110;
    private const int SpadeAce = 114;
    private const int Heart2 = 202;
    private const int Heart10 = 210;
    private const int HeartKing = 213;
    /// <summary>
    /// Tables() adds the rows for this id and for the constants below it, so a row and its id must
    /// change together.
    /// </summary>
    private const int AllSuitCard = 599;
    private const int ChiplessCard = 600;
    private const int RewardRide2 = 9101;
    private const int RewardDivide0 = 9102;
    private const int RewardRide5 = 9103;
    private const int NumberBoss = 5;
    private const int AceBoss = 6;

    /// <summary>
    /// The joker pairs suits by colour: a heart then answers to diamonds but not to clubs. The
    /// universal enhancement makes a spade answer to hearts, while a stone card fails even for its
    /// own suit. AllSuitCard answers to ALL, but to a single suit only in the row with the joker.
    /// </summary>
    [Theory]
    [InlineData(Heart10, 0, false, cfg.suitType.HEARTS, true)]
    [InlineData(Heart10, 0, false, cfg.suitType.DIAMONDS, false)]
    [InlineData(Heart10, 0, true, cfg.suitType.DIAMONDS, true)]
    [InlineData(Heart10, 0, true, cfg.suitType.CLUBS, false)]
    [InlineData(Spade10, 0, true, cfg.suitType.CLUBS, true)]
    [InlineData(AllSuitCard, 0, false, cfg.suitType.HEARTS, false)]
    [InlineData(AllSuitCard, 0, false, cfg.suitType.ALL, true)]
    [InlineData(AllSuitCard, 0, true, cfg.suitType.SPADES, true)]
    [InlineData(Spade10, TestTables.UniversalCard, false, cfg.suitType.HEARTS, true)]
    [InlineData(Heart10, TestTables.StoneCard, false, cfg.suitType.HEARTS, false)]
    [InlineData(Heart10, TestTables.StoneCard, true, cfg.suitType.DIAMONDS, false)]
    public void Suit_matches_follow_the_enhancement_and_the_two_colours_joker(int cardId, int booster, bool twoColours, cfg.suitType asked, bool matches)
    {
        using var game = new GameTestContext(Tables());
        if (twoColours)
        {
            // Needs the context first, since Hold looks the joker up in the loaded tables.
            Hold(TestTables.TwoColoursJoker);
        }

        Assert.Equal(matches, Card(cardId, booster).EqualitySuit(asked));
    }

    /// <summary>
    /// An ace is neither face nor number by itself. The all-faces joker adds the face class and
    /// takes nothing away, so a two becomes both face and number; a stone card has no class even
    /// with that joker.
    /// </summary>
    [Theory]
    [InlineData(HeartKing, 0, false, true, false, false)]
    [InlineData(Heart10, 0, false, false, true, false)]
    [InlineData(SpadeAce, 0, false, false, false, true)]
    [InlineData(SpadeAce, 0, true, true, false, true)]
    [InlineData(Heart2, 0, true, true, true, false)]
    [InlineData(HeartKing, TestTables.StoneCard, true, false, false, false)]
    public void Rank_classes_follow_the_stone_card_and_the_all_faces_joker(int cardId, int booster, bool allFaces, bool face, bool number, bool ace)
    {
        using var game = new GameTestContext(Tables());
        if (allFaces)
        {
            Hold(TestTables.AllFacesJoker);
        }

        var card = Card(cardId, booster);

        Assert.Equal((face, number, ace), (card.IsJQK(), card.IsNumber(), card.IsA()));
        // The same three answers are asked again through IsBaseCardType, so the two routes cannot
        // drift apart.
        Assert.Equal((face, number, ace, false), (card.IsBaseCardType(cfg.BaseCardType.Head), card.IsBaseCardType(cfg.BaseCardType.Number),
            card.IsBaseCardType(cfg.BaseCardType.A), card.IsBaseCardType(cfg.BaseCardType.None)));
        // A card matches its own rank unless it is stone. Testing booster against 0 works because
        // StoneCard is the only enhancement in these rows.
        Assert.Equal(booster == 0, card.EqualitySize(card.card.Size));
    }

    /// <summary>
    /// From a base of 10, adding 30 gives 40, doubling gives 20 and dividing by zero gives 0
    /// instead of failing. The chipless card times five gives 5, where a plain product would stay
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(Heart10, 0, 10)]
    [InlineData(Heart10, TestTables.RewardAdd30, 40)]
    [InlineData(Heart10, RewardRide2, 20)]
    [InlineData(Heart10, RewardDivide0, 0)]
    [InlineData(ChiplessCard, RewardRide5, 5)]
    [InlineData(HeartKing, TestTables.StoneCard, 50)]
    public void Chips_follow_the_booster(int cardId, int booster, int chips) => WithTables(() => Assert.Equal(chips, Card(cardId, booster).GetScore()));

    /// <summary>
    /// The suit boss catches hearts, and also a spade with the universal enhancement. The face boss
    /// catches a two once the all-faces joker is held, and the number boss spares the ace. A stone
    /// card or an open reward window lifts the rule, and TripleTargetBoss leaves the king valid.
    /// </summary>
    [Theory]
    [InlineData(0, Heart10, 0, false, false, true)]
    [InlineData(TestTables.SuitBoss, Heart10, 0, false, false, false)]
    [InlineData(TestTables.SuitBoss, Spade10, 0, false, false, true)]
    [InlineData(TestTables.SuitBoss, Spade10, TestTables.UniversalCard, false, false, false)]
    [InlineData(TestTables.SuitBoss, Heart10, TestTables.StoneCard, false, false, true)]
    [InlineData(TestTables.SuitBoss, Heart10, 0, true, false, true)]
    [InlineData(TestTables.FaceBoss, HeartKing, 0, false, false, false)]
    [InlineData(TestTables.FaceBoss, Heart10, 0, false, false, true)]
    [InlineData(TestTables.FaceBoss, Heart2, 0, false, true, false)]
    [InlineData(NumberBoss, Heart10, 0, false, false, false)]
    [InlineData(NumberBoss, SpadeAce, 0, false, false, true)]
    [InlineData(AceBoss, SpadeAce, 0, false, false, false)]
    [InlineData(TestTables.TripleTargetBoss, HeartKing, 0, false, false, true)]
    public void The_boss_rule_weakens_cards_except_stone_cards_and_while_rewards_show(int boss, int cardId, int booster, bool rewardOpen, bool allFaces, bool valid)
    {
        using var game = new GameTestContext(Tables());
        // Zero stands for no boss and is not looked up.
        if (boss != 0)
        {
            GamePropertyDataManager.Instance.debuffData = new DebuffData(ConfigController.Instance.tbDeBuff.Get(boss));
        }

        if (allFaces)
        {
            Hold(TestTables.AllFacesJoker);
        }

        PropManager.Instance.IsOpenRewardWindow = rewardOpen;

        Assert.Equal(valid, Card(cardId, booster).IsValid());
    }

    /// <summary>
    /// Empty slots are passed over, but a card with all slots empty matches nothing. In the last
    /// row the edition fits and the stone booster does not, so the answer is false.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, TestTables.FoilEdition, false)]
    [InlineData(0, 0, TestTables.FoilEdition, TestTables.FoilEdition, true)]
    [InlineData(0, 0, TestTables.FoilEdition, TestTables.RedSeal, false)]
    [InlineData(TestTables.StoneCard, 0, TestTables.FoilEdition, TestTables.FoilEdition, false)]
    public void Enhancement_id_test_needs_every_filled_slot_to_match(int booster, int waxseal, int edition, int asked, bool matches) =>
        WithTables(() => Assert.Equal(matches, CardManager.GetCardData(Heart10, Buff(booster), Buff(waxseal), Buff(edition)).IsBuffId(asked)));

    [Fact]
    public void Cards_sort_stone_last_then_higher_rank_then_suit()
    {
        using var game = new GameTestContext(Tables());
        List<CardData> cards = [Card(Heart2, TestTables.StoneCard), Card(Heart10), Card(Heart2), Card(SpadeAce), Card(Spade10)];

        // No comparer is passed, so the order is CardData's own. List.Sort is not stable, so the
        // tie between the two tens must be settled by suit and not by their place in the list.
        cards.Sort();

        Assert.Equal([SpadeAce, Spade10, Heart10, Heart2, Heart2], cards.Select(c => c.card.Id));
        // Both twos have the same id, so the id list alone cannot show that the stone one came
        // last.
        Assert.True(cards[^1].IsStone());
    }

    /// <summary>
    /// The card starts as the ten of hearts, so HEARTS here means "change the rank" and another
    /// suit means "change the suit". Rank 15 and suit ALL lead to no other row, and the card stays
    /// 210.
    /// </summary>
    [Theory]
    [InlineData(5, cfg.suitType.HEARTS, 205)]
    [InlineData(15, cfg.suitType.HEARTS, Heart10)]
    [InlineData(10, cfg.suitType.CLUBS, 310)]
    [InlineData(10, cfg.suitType.ALL, Heart10)]
    public void Rank_and_suit_changes_take_another_row_or_leave_the_card(int size, cfg.suitType suit, int resultId)
    {
        using var game = new GameTestContext(Tables());
        var card = Card(Heart10, TestTables.RewardAdd30);

        if (suit == cfg.suitType.HEARTS)
        {
            card.AmendSize(size);
        }
        else
        {
            card.AmendSuit(suit);
        }

        Assert.Equal(resultId, card.card.Id);
        // The enhancement must survive the move to another row.
        Assert.True(card.IsBoosterBuffEquals("Reward card"));
    }

    [Fact]
    public void A_drawn_card_reads_as_out_only_while_the_battle_is_open()
    {
        using var game = new GameTestContext(Tables());
        var card = Card(Heart10);
        card.IsOut = true;

        BattleManager.Instance.IsOpen = true;
        Assert.True(card.IsOut);
        // Closing the battle is enough to change the reading; the card itself is not touched.
        BattleManager.Instance.IsOpen = false;
        Assert.False(card.IsOut);
    }

    [Fact]
    public void A_saved_card_comes_back_with_its_enhancements_and_drawn_flag()
    {
        using var game = new GameTestContext(Tables());
        // A versionsId of 0 is an empty slot, which must load as no edition and be written back as
        // 0.
        var saved = new CardSaveData { id = HeartKing, isOut = true, boosterId = TestTables.StoneCard, waxsealId = TestTables.RedSeal, versionsId = 0 };

        var card = new CardData(saved);

        Assert.True(card.IsStone());
        Assert.True(card.IsWaxsealBuffEquals("Red wax seal"));
        Assert.False(card.IsVersionsBuff());
        Assert.Equal(saved.id, card.ToSaveData().id);
        // This test opens no battle, yet the drawn flag must still reach the save.
        Assert.True(card.ToSaveData().isOut);
        Assert.Equal((TestTables.StoneCard, TestTables.RedSeal, 0), (card.ToSaveData().boosterId, card.ToSaveData().waxsealId, card.ToSaveData().versionsId));
    }

    [Fact]
    public void Enhancements_go_into_the_slot_their_row_names()
    {
        using var game = new GameTestContext(Tables());
        var card = Card(Heart10);

        card.SetBuff(BuffManager.GetBuffData(TestTables.RedSeal));
        card.SetBuff(BuffManager.GetBuffData(TestTables.FoilEdition));
        // An enhancement without a row names no slot, so it must neither fill the booster nor
        // clear the other two.
        card.SetBuff(new BuffData());

        Assert.Equal((false, true, true), (card.IsBoosterBuff(), card.IsWaxsealBuff(), card.IsVersionsBuff()));
        // Each lookup gives a new object, so two cards with the same enhancement do not share one.
        Assert.NotSame(BuffManager.GetBuffData(TestTables.RedSeal), BuffManager.GetBuffData(TestTables.RedSeal));
    }

    [Fact]
    public void The_info_text_of_a_valid_card_shows_chips_and_its_enhancement_rows()
    {
        using var game = new GameTestContext(Tables());
        var card = CardManager.GetCardData(Heart10, Buff(TestTables.RewardAdd30), Buff(TestTables.RedSeal), Buff(TestTables.FoilEdition));

        // The +40 is the ten's 10 chips plus 30 from the enhancement.
        Assert.Equal("<color=#009cff>+40</color>Chips\nbuff_info_9002", card.GetCardInfo());
        // These lists are read after GetCardInfo, which fills them, in the order booster, seal,
        // edition. The secondary list leaves the booster out, as its text is already in the main
        // info.
        Assert.Equal(["buff_9002", "buff_9005", "buff_9004"], BubbleInfoHelper.infoTipsClasses.Select(t => t.infoName));
        Assert.Equal([("buff_9005", "buff_info_9005"), ("buff_9004", "buff_info_9004")], BubbleInfoHelper.secondaryInfos.Select(s => (s.Name, s.Info)));
        Assert.Equal("card_210", card.GetInfoName());
    }

    [Fact]
    public void The_info_text_of_a_weakened_card_says_so()
    {
        using var game = new GameTestContext(Tables());
        GamePropertyDataManager.Instance.debuffData = new DebuffData(ConfigController.Instance.tbDeBuff.Get(TestTables.SuitBoss));

        Assert.Equal("Chips captured during scoring, cannot trigger any abilities or effects", Card(Heart10).GetCardInfo());
        // Assert.Single also shows that no enhancement tips are listed beside the weakened one.
        Assert.Equal("Weakened", Assert.Single(BubbleInfoHelper.infoTipsClasses).infoName);
        Assert.Equal(string.Empty, Card(Heart10, TestTables.StoneCard).GetInfoName());
    }

    /// <summary>
    /// Probabilities count out of 10000, so 10000 passes even at a draw of 1, while 1 passes at 0
    /// and fails at 1. A probability of 0 passes regardless, as the first row shows with the
    /// highest draw.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, true)]
    [InlineData(10000f, 1f, true)]
    [InlineData(1f, 1f, false)]
    [InlineData(1f, 0f, true)]
    public void An_enhancement_effect_roll_treats_zero_as_always(float probability, float draw, bool applies)
    {
        using var game = new GameTestContext(Tables().Buff(9200, "Lucky card", 1, 1, 20, rewardProbability: probability));

        Assert.Equal(applies, MethodManagerTests.WithDraw(draw, BuffManager.GetBuffData(9200).IsValid));
    }

    /// <summary>
    /// Here 0 means never: it fails even at a draw of 0, the lowest. 5000 is one half and fails at
    /// a draw of 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(10000f, 1f, true)]
    [InlineData(5000f, 1f, false)]
    public void An_enhancement_destroy_roll_treats_zero_as_never(float probability, float draw, bool destroys)
    {
        using var game = new GameTestContext(Tables().Buff(9200, "Glass sign", 1, 4, 2, destroyProbability: probability));

        Assert.Equal(destroys, MethodManagerTests.WithDraw(draw, BuffManager.GetBuffData(9200).IsDestroy));
    }

    /// <summary>
    /// A different capital or a trailing space is enough to make the keys differ.
    /// </summary>
    [Theory]
    [InlineData("Club Debuff", true)]
    [InlineData("club Debuff", false)]
    [InlineData("Club Debuff ", false)]
    public void Boss_keys_compare_exactly(string key, bool equal) =>
        WithTables(() => Assert.Equal(equal, new DebuffData(ConfigController.Instance.tbDeBuff.Get(TestTables.SuitBoss)).EventStringIsEquals(key)));

    /// <summary>
    /// Returns the table set itself, so a test can chain further rows onto it. In the boss rows
    /// notScoreCard picks the class weakened: 2 for numbers, 3 for aces.
    /// </summary>
    private static TestTables Tables() => TestTables.Standard()
        .Card(AllSuitCard, 2, 5, 2)
        .Card(ChiplessCard, 3, 1, 0)
        .Buff(RewardRide2, "Reward card", 1, 4, 2)
        .Buff(RewardDivide0, "Reward card", 1, 3, 0)
        .Buff(RewardRide5, "Reward card", 1, 4, 5)
        .Boss(NumberBoss, "Number Debuff", notScoreCard: 2)
        .Boss(AceBoss, "Ace Debuff", notScoreCard: 3);

    /// <summary>
    /// Takes a delegate because the cards must be built after the tables are loaded; the context is
    /// disposed even when the assertion throws.
    /// </summary>
    private static void WithTables(Action test)
    {
        using var game = new GameTestContext(Tables());
        test();
    }

    private static CardData Card(int id, int booster = 0) => CardManager.GetCardData(id, Buff(booster));

    /// <summary>
    /// Maps 0 to null, an empty slot, so the rows of a theory can hold plain ints.
    /// </summary>
    private static BuffData? Buff(int id) => id == 0 ? null : BuffManager.GetBuffData(id);

    /// <summary>
    /// Adds the data straight to the manager's list, without going through the battle or making a
    /// joker view.
    /// </summary>
    private static void Hold(int jokerId) =>
        JokerManager.Instance.jokerDatas.Add(new JokerData(ConfigController.Instance.GetWildsigilId(jokerId), null));
}
