/*
 * Checks how a joker turns its table row, its counters and the state of the table into the numbers
 * it shows and rewards. Each test adds its own row under a spare id to the standard tables, and
 * the row's key selects the rule to be used. Rules that depend on the table need an opened level
 * and a joker placed by Hold, while the save and copy tests build the joker directly. Counters are
 * set by hand, so no hands have to be played to reach a state.
 */
namespace WildSigil.Tests.Model;

public sealed class JokerDataTests
{
    private const int Joker = 290;
    private const string TwoArguments = "{0}|{1}";

    /// <summary>
    /// The order of the numbers depends on the key: j_few_cards puts the discrete value first,
    /// giving 3|18, while j_melting_chips puts it last, giving 90|5. In the last case the expected
    /// text is the template itself, so its placeholders must stay unfilled.
    /// </summary>
    [Theory]
    [InlineData("j_plain", "2,1,5", "", "5")]
    [InlineData("j_few_cards", "2,1,18", "3", "3|18")]
    [InlineData("j_straight_growth", "1,1,10", "15", "15|10")]
    [InlineData("j_random_mult", "2,1,1", "1,20", "1|20")]
    [InlineData("j_melting_chips", "1,1,90", "5", "90|5")]
    [InlineData("j_rank_top", "1,1,15;2,1,3", "14,13", "15|3")]
    [InlineData("j_rank_count_gift", "", "2,8,1001", "8")]
    [InlineData("j_first_copy", "", "1,1", "1")]
    [InlineData("j_every_nth", "2,4,3", "5", "3|5")]
    [InlineData("j_per_joker", "2,1,3", "", "3|3")]
    [InlineData("j_empty_slots", "2,4,1", "", "1|5")]
    [InlineData("j_type_repeat", "2,4,1", "", TwoArguments)]
    public void The_description_fills_its_numbers_by_key(string key, string effects, string discrete, string text)
    {
        // The template is chosen from the expected text: a bar in it means two placeholders,
        // otherwise one.
        var info = text.Contains('|') ? TwoArguments : "{0}";
        using var game = new GameTestContext(TestTables.Standard().Joker(Joker, key, effects: effects, discrete: discrete, info: info));
        game.OpenLevel(1001);
        var joker = Hold(Joker);

        Assert.Equal(text, joker.GetInfo());
    }

    [Fact]
    public void Live_numbers_follow_the_counters_and_the_table()
    {
        using var game = new GameTestContext(TestTables.Standard()
            .Joker(Joker, "j_every_nth", effects: "2,4,3", discrete: "5", info: TwoArguments)
            .Joker(Joker + 1, "j_per_joker", effects: "2,1,3", info: TwoArguments));
        game.OpenLevel(1001);
        var everyNth = Hold(Joker);
        // The second number is what remains until the rule fires: 5 less a counter of 3 leaves 2.
        everyNth.j_every_nthData = 3;

        Assert.Equal("3|2", everyNth.GetInfo());
        // Two jokers are held by now, this one included, so 3 for each gives 6, both in the text
        // and as the reward.
        var perJoker = Hold(Joker + 1);
        Assert.Equal("3|6", perJoker.GetInfo());
        Assert.Equal(6, perJoker.GetRewardNumber(3));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("9 3 3 12", 3)]
    public void The_lowest_held_card_gives_its_rank(string ranks, int number)
    {
        using var game = new GameTestContext(TestTables.Standard().Joker(Joker, "j_low_held", effects: "2,1,1"));
        game.OpenLevel(1001);
        // The suit comes from the position, so the ranks 9 3 3 12 become cards 109, 203, 303 and
        // 412, and the two threes are different cards. The lowest rank gives 3; an empty string
        // adds no card and gives 0.
        foreach (var (rank, suit) in ranks.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select((r, i) => (int.Parse(r), i + 1)))
        {
            var view = Engine.SceneObject.CreateDetached("card").AddComponent<CardItem>();
            view.cardData = CardManager.GetCardData((suit * 100) + rank);
            BattleManager.Instance.handCard.Add(view);
        }

        Assert.Equal(number, Hold(Joker).GetRewardNumber(1));
    }

    [Fact]
    public void The_random_multiplier_covers_its_whole_range()
    {
        using var game = new GameTestContext(TestTables.Standard().Joker(Joker, "j_random_mult", effects: "2,1,1", discrete: "0,23"));
        var joker = JokerManager.GetJokerData(Joker);

        // With 24 possible values, the chance that 3000 draws miss one is negligible. Comparing
        // sets also fails on a value outside 0..23, so both ends are shown to be included.
        var drawn = Enumerable.Range(0, 3000).Select(_ => joker.GetRewardNumber(1)).ToHashSet();

        Assert.Equal(Enumerable.Range(0, 24).ToHashSet(), drawn);
    }

    [Fact]
    public void An_unknown_key_keeps_its_text_and_numbers()
    {
        // With a key that no rule knows, the placeholders stay in the text and the number passed
        // in comes back unchanged.
        using var game = new GameTestContext(TestTables.Standard().Joker(Joker, "j_not_a_key", effects: "2,1,7", info: TwoArguments));

        var joker = JokerManager.GetJokerData(Joker);

        Assert.Equal((TwoArguments, 7), (joker.GetInfo(), joker.GetRewardNumber(7)));
    }

    /// <summary>
    /// Edition 0 stands for a joker without an edition, as the null passed below shows.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(TestTables.NegativeEdition)]
    public void A_saved_joker_comes_back_with_its_edition_counters_and_applied_changes(int edition)
    {
        using var game = new GameTestContext(TestTables.Standard().Joker(Joker, "j_every_nth", effects: "2,4,3", discrete: "5"));
        var joker = new JokerData(ConfigController.Instance.GetWildsigilId(Joker), edition == 0 ? null : BuffManager.GetBuffData(edition))
        {
            j_every_nthData = 4,
            j_melting_chipsScore = -15,
            AppliedRuleChanges = [new RuleChange(cfg.ScoreType.Round, 1, 2)],
        };

        // Goes through Copy as well, so a field forgotten either there or in ToSaveData would show
        // up here.
        var restored = new JokerData(joker.ToSaveData().Copy());

        Assert.Equal(edition, restored.VersionsBuff?.buff?.Id ?? 0);
        // Without an edition both sides are null and would count as the same, so a new object
        // takes the place of the missing one. With an edition, the restored joker must have its
        // own instance.
        Assert.NotSame(joker.VersionsBuff, restored.VersionsBuff ?? new BuffData());
        Assert.Equal((4, -15), (restored.j_every_nthData, restored.j_melting_chipsScore));
        Assert.Equal(joker.AppliedRuleChanges, restored.AppliedRuleChanges);
    }

    [Fact]
    public void A_copied_joker_shares_row_and_edition_and_starts_its_counters_at_zero()
    {
        using var game = new GameTestContext(TestTables.Standard().Joker(Joker, "j_every_nth"));
        // Unlike a restored joker, a copy shares the edition object itself, so a change to that
        // object would be seen through both. The counter of 3 is set to show that it is not
        // carried over.
        var joker = new JokerData(ConfigController.Instance.GetWildsigilId(Joker), BuffManager.GetBuffData(TestTables.FoilEdition)) { j_every_nthData = 3 };

        var copy = new JokerData(joker);

        Assert.Same(joker.wildsigil, copy.wildsigil);
        Assert.Same(joker.VersionsBuff, copy.VersionsBuff);
        Assert.Equal(0, copy.j_every_nthData);
        Assert.Null(copy.AppliedRuleChanges);
    }

    /// <summary>
    /// Adds the joker straight to the held list, where rules that count jokers find it. Use it
    /// after the level is opened.
    /// </summary>
    private static JokerData Hold(int id)
    {
        var joker = JokerManager.GetJokerData(id);
        JokerManager.Instance.jokerDatas.Add(joker);
        return joker;
    }
}
