namespace WildSigil.Tests.Battle;

/// <summary>
/// The enhancements that pay out: the Lucky card and the Gold wax seal while their card scores, the Gold card and the
/// Blue wax seal held when the level is won, the Purple wax seal when its card is discarded. Each is given a roll that
/// always comes up, or one that practically never does, so that the outcome does not hang on the stream.
/// </summary>
public sealed class EnhancementRewardTests
{
    private const int Lucky = 1004;
    private const int GoldCard = 1007;
    private const int GoldSeal = 2001;
    private const int BlueSeal = 2003;
    private const int PurpleSeal = 2004;
    private const int PlanetRewards = 1001;
    private const int TarotRewards = 1002;

    private static BattleManager Battle => BattleFixture.Battle;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scored_lucky_card_grants_the_planet_of_the_most_played_hand_type_when_its_roll_comes_up(bool comesUp)
    {
        using var game = new BattleFixture();
        game.Open(BattleFixture.ConsumableRowLevel);
        for (var play = 0; play < 2; play++)
        {
            game.SetHand("9S", "9H");
            game.Play("9S", "9H");
        }

        game.SetHand("5S");
        Battle.handCard[0].cardData.SetBuff(Roll(Lucky, comesUp));
        game.Play("5S");
        game.RunFrames(30);

        var pairPlanet = ConfigController.Instance.GetCardShape(cfg.cardShapeType.Pair).PlanetId;
        Assert.Equal(comesUp ? [pairPlanet] : [], Held());
    }

    [Theory]
    [InlineData("9S 9H", true, true)]
    [InlineData("9S 9H", false, false)]
    [InlineData("9S 9H 4D", true, false)]
    public void A_gold_wax_seal_grants_a_tarot_only_on_a_card_that_scores_and_when_its_roll_comes_up(string played, bool comesUp, bool grants)
    {
        using var game = new BattleFixture();
        game.Open(BattleFixture.ConsumableRowLevel);
        var cards = played.Split(' ');
        game.SetHand(cards);
        Battle.handCard.First(view => BattleFixture.NameOf(view.cardData) == cards[^1]).cardData.SetBuff(Roll(GoldSeal, comesUp));

        game.Play(cards);

        Assert.Equal(grants ? 1 : 0, Held().Count);
        Assert.All(Held(), id => Assert.Contains(id, RewardManager.GetRewardConfig(TarotRewards).Rewards));
    }

    [Theory]
    [InlineData(GoldCard, true, true)]
    [InlineData(GoldCard, true, false)]
    [InlineData(GoldCard, false, true)]
    [InlineData(BlueSeal, true, true)]
    [InlineData(BlueSeal, true, false)]
    public void A_held_gold_card_or_blue_sealed_card_grants_a_planet_when_the_level_is_won(int enhancement, bool won, bool comesUp)
    {
        using var game = new BattleFixture();
        game.Open(BattleFixture.ConsumableRowLevel);
        game.SetHand("9S", "9H", "4D");
        Battle.handCard.First(view => view.cardData.card.Id == 404).cardData.SetBuff(Roll(enhancement, comesUp));
        if (won)
        {
            BattleFixture.Run.gameMainData.score = BattleFixture.Run.GetWinScore() - 1;
        }

        game.Play("9S", "9H");
        game.RunFrames(30);

        Assert.Equal(won, Battle.battleState == 1);
        Assert.Equal(won && comesUp ? 1 : 0, Held().Count);
        Assert.All(Held(), id => Assert.Contains(id, RewardManager.GetRewardConfig(PlanetRewards).Rewards));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_purple_wax_seal_grants_a_tarot_when_its_card_is_discarded_and_its_roll_comes_up(bool discarded, bool comesUp)
    {
        using var game = new BattleFixture();
        game.Open(BattleFixture.ConsumableRowLevel);
        game.SetHand("9S", "9H", "4D");
        Battle.handCard.First(view => view.cardData.card.Id == 404).cardData.SetBuff(Roll(PurpleSeal, comesUp));

        if (discarded)
        {
            game.Discard("4D");
        }
        else
        {
            game.Play("9S", "9H", "4D");
        }

        Assert.Equal(discarded && comesUp ? 1 : 0, Held().Count);
        Assert.All(Held(), id => Assert.Contains(id, RewardManager.GetRewardConfig(TarotRewards).Rewards));
    }

    private static List<int> Held() => [.. Battle.expendItems.Select(view => view.mexpendData.GetId())];

    /// <summary>The shipped enhancement with a reward roll that always comes up (chance 0) or all but never does.</summary>
    private static BuffData Roll(int id, bool comesUp) => BattleFixture.WithChances(id, rewardProbability: comesUp ? 0 : 1e-6f);
}
