/*
 * Sets up a hand in BattleFixture, plays it and checks the chips, mult and score left in the
 * battle and the run. Hand strings give rank and suit letter, with buff ids after a colon, as in
 * "9S:1001". A test opens the level first and then adds jokers, a boss debuff or buffs, since
 * these belong to the opened run. The expected numbers build on a pair being worth 12 chips and 2
 * mult before its cards count.
 */
namespace WildSigil.Tests.Battle;

public sealed class ScoringTests
{
    /// <summary>
    /// Buff ids from the tables, written into hand strings or passed to BuffManager and the
    /// fixture.
    /// </summary>
    private const int Magnification = 1001;
    private const int GlassCard = 1003;
    private const int Steel = 1005;
    private const int RedSeal = 2002;
    private const int FlashFoil = 3002;
    private const int Laser = 3003;

    [Fact]
    public void One_play_scores_its_cards_enhancements_retrigger_held_steel_jokers_and_editions_in_order()
    {
        using var game = new BattleFixture();
        game.Open();
        game.Hold(new JokerData(ConfigController.Instance.GetWildsigilId(BattleFixture.JokerOf("j_plain")), BuffManager.GetBuffData(Laser)));
        game.SetHand("9S:" + Magnification, $"9H:{FlashFoil},{RedSeal}", "5D:" + Steel);
        game.Select("9S", "9H");
        // Recording starts before the play, so the list begins with the pair's own 12 and 2. 9S
        // adds 9 chips and 5 mult; 9H adds 9 and 40 chips, and its seal repeats both, reaching
        // 119. The held steel card doubles mult from 7 to 14, then the joker and its edition add 5
        // and 8 to reach 27.
        var seen = BattleFixture.RecordHandShapes();

        game.Play();

        (int, int)[] expected =
        [
            (12, 2),
            (21, 2), (21, 7),
            (30, 7), (70, 7), (79, 7), (119, 7),
            (119, 14),
            (119, 19), (119, 27),
            (119, 27),
        ];
        Assert.Equal(expected, seen);
        Assert.Equal(119 * 27, BattleFixture.Run.gameMainData.score);
        Assert.Equal(119 * 27, BattleFixture.Run.gameMainData.maxScore);
        Assert.Equal(2, Convert.ToInt32(AnalyticsSdk.Recorded.Single(sent => sent.Name == "s_card_shape")["id"], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Two nines give 12 + 18 = 30, and the 1006 card adds 60 although it is not part of the pair,
    /// while the 3 adds nothing unless the joker makes all cards score (33). A weakened spade adds
    /// neither chips nor its enhancement: 9S:1001 drops out for 21 and 2, and the held steel 4S no
    /// longer doubles mult.
    /// </summary>
    [Theory]
    [InlineData("9S 9H 4D:1006 3C", "9S 9H 4D:1006 3C", "", 90, 2)]
    [InlineData("9S 9H 3C", "9S 9H 3C", "j_all_score", 33, 2)]
    [InlineData("9S:1001 9H", "9S 9H", "weak spades", 21, 2)]
    [InlineData("9S 9H 4D:1006", "9S 9H 4D", "weak spades", 81, 2)]
    [InlineData("4D:1006 9S", "4D", "after a pair", 66, 1)]
    [InlineData("9H 9D 4S:1005", "9H 9D", "", 30, 4)]
    [InlineData("9H 9D 4S:1005", "9H 9D", "weak spades", 30, 2)]
    public void Only_cards_that_count_score_and_a_weakened_card_adds_nothing(string hand, string played, string setup, int chips, int mult)
    {
        using var game = new BattleFixture();
        game.Open(1011);
        if (setup == "j_all_score")
        {
            game.Hold(BattleFixture.JokerOf(setup));
        }
        else if (setup == "weak spades")
        {
            BattleFixture.Run.debuffData = new DebuffData(ConfigController.Instance.GetDeBuff(4));
        }

        game.SetHand(hand.Split(' '));
        if (setup == "after a pair")
        {
            // A pair is played first so that anything it left in chips or mult would show up in
            // the single-card hand that follows.
            game.SetHand("9S", "9H");
            game.Play("9S", "9H");
            game.SetHand(hand.Split(' '));
        }

        game.Play(played.Split(' '));

        Assert.Equal((chips, mult), (BattleFixture.Battle.Chip, BattleFixture.Battle.Mult));
    }

    /// <summary>
    /// Boss 2 voids two cards but accepts five, even when the same type is repeated: four nines
    /// give 70 + 36 = 106. Boss 1 accepts the first pair and voids the second.
    /// </summary>
    [Theory]
    [InlineData(2, "9S 9H", 1, 0, 0, true)]
    [InlineData(2, "9S 9H 9C 9D 2S", 2, 106, 6, false)]
    [InlineData(1, "9S 9H", 1, 30, 2, false)]
    [InlineData(1, "9S 9H", 2, 0, 0, true)]
    public void The_boss_voids_a_hand_with_too_few_cards_or_a_repeated_type(int boss, string played, int plays, int chips, int mult, bool voided)
    {
        using var game = new BattleFixture();
        game.Open(1011);
        BattleFixture.Run.debuffData = new DebuffData(ConfigController.Instance.GetDeBuff(boss));
        var hands = BattleFixture.Run.GetPlayHandNum();
        var cards = played.Split(' ');
        for (var play = 0; play < plays; play++)
        {
            game.SetHand(cards);
            game.Play(cards);
        }

        // A voided hand still costs a play, and its cards still count towards maxUseCardCount
        // below.
        Assert.Equal(hands - plays, BattleFixture.Run.GetPlayHandNum());
        Assert.Equal((chips, mult), (BattleFixture.Battle.Chip, BattleFixture.Battle.Mult));
        // Comparing two booleans checks both directions: the notice must appear for a voided hand
        // and must be absent otherwise.
        Assert.Equal(voided, BattleFixture.LastNotice() == LocalizationMgr.GetString("Hand Invalid"));
        Assert.Equal(cards.Length * plays, BattleFixture.Run.gameMainData.maxUseCardCount);
    }

    [Theory]
    [InlineData("10H 11H 12H 13H 14H", "9S 10S 11S 12S 13S")]
    [InlineData("9S 10S 11S 12S 13S", "10H 11H 12H 13H 14H")]
    [InlineData("10H 11H 12H 13H 14H", "10S 11S 12S 13S 14S")]
    public void Under_the_eye_a_royal_flush_and_a_straight_flush_are_one_type_in_either_order(string first, string second)
    {
        using var game = new BattleFixture();
        game.Open(1011);
        BattleFixture.Run.debuffData = new DebuffData(ConfigController.Instance.GetDeBuff(1));
        game.SetHand(first.Split(' '));
        game.Play(first.Split(' '));
        // The first hand has to be accepted, otherwise the refusal below would not prove that the
        // types were treated as the same.
        Assert.NotEqual(LocalizationMgr.GetString("Hand Invalid"), BattleFixture.LastNotice());
        var scored = BattleFixture.Run.gameMainData.score;

        game.SetHand(second.Split(' '));
        game.Play(second.Split(' '));

        Assert.Equal(LocalizationMgr.GetString("Hand Invalid"), BattleFixture.LastNotice());
        Assert.Equal(scored, BattleFixture.Run.gameMainData.score);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_glass_card_broken_by_its_roll_leaves_the_owned_deck_for_good_and_one_whose_roll_fails_stays(bool breaks)
    {
        using var game = new BattleFixture();
        game.Open(1011);
        game.SetHand("9S", "9H");
        var card = BattleFixture.Battle.handCard.First(view => view.cardData.card.Id == 109).cardData;
        // Chances are in ten-thousandths: 10000 always breaks the card, while 1e-6 is one in ten
        // billion, a roll that still takes place but practically fails.
        card.SetBuff(BattleFixture.WithChances(GlassCard, destroyProbability: breaks ? 10000 : 1e-6f));

        game.Play("9S", "9H");

        var owned = breaks ? 51 : 52;
        // Breaking comes after scoring, so mult is doubled from 2 to 4 in both cases.
        Assert.Equal((30, 4), (BattleFixture.Battle.Chip, BattleFixture.Battle.Mult));
        Assert.Equal(!breaks, CardManager.Instance.cardDatas.Contains(card));
        Assert.Equal(owned, CardManager.Instance.cardDatas.Count);
        // Ending the level refills the draw pile from the owned deck, which shows whether the
        // broken card could come back later.
        BattleFixture.Battle.ExecuteLose();
        Assert.Equal(!breaks, CardManager.Instance.queueCardDatas.Contains(card));
        Assert.Equal(owned, CardManager.Instance.queueCardDatas.Count);
    }

    [Fact]
    public void A_retrigger_joker_in_the_scoring_layer_repeats_each_card_once_and_ends()
    {
        using var game = new BattleFixture();
        game.Open(1011);
        var retrigger = ConfigController.Instance.GetWildsigilId(BattleFixture.JokerOf("j_retrigger_low"));
        // Copies the joker's table row with just its layer changed to Scoring, where it runs among
        // the cards it repeats.
        game.Hold(new JokerData(new cfg.Wildsigil(retrigger.Id, retrigger.Name, retrigger.Info, retrigger.Quality, cfg.LayerOrder.Scoring,
            retrigger.Type, retrigger.EventString, retrigger.Execute, retrigger.DiscreteTable), null));
        game.SetHand("5S", "5H");

        game.Play("5S", "5H");

        // Two fives scored twice add 20 to the pair's 12; a retrigger that set itself off again
        // would give more or never finish.
        Assert.Equal((32, 2), (BattleFixture.Battle.Chip, BattleFixture.Battle.Mult));
    }

    [Theory]
    [InlineData(65536, 65536, 0, 0)]
    [InlineData(100, 3, 0, 300)]
    [InlineData(100, 3, 3, 900)]
    public void The_hand_score_wraps_in_32_bits_and_takes_the_boss_clearing_factor(int chips, int mult, int clearing, int score)
    {
        using var game = new BattleFixture();
        game.Open(1011);
        if (clearing != 0)
        {
            var boss = ConfigController.Instance.GetDeBuff(1);
            // Builds a boss from row 1 with the clearing factor filled in. A clearing of 0 skips
            // this, so that row scores without any boss.
            BattleFixture.Run.debuffData = new DebuffData(new cfg.DeBuff(boss.Id, boss.Name, boss.Info, "", boss.Suit, null, null, 0, clearing, 0, 0, boss.NotScoreCard, 0));
        }

        BattleFixture.Battle.Chip = chips;
        BattleFixture.Battle.Mult = mult;

        // Scoring is called directly on the chips and mult set above, with no hand played. 65536 ×
        // 65536 is 2^32 and wraps to 0, and 100 × 3 with a factor of 3 gives 900.
        BattleFixture.Battle.RoundScore();

        Assert.Equal(score, BattleFixture.Run.gameMainData.score);
    }
}
