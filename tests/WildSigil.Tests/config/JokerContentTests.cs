/*
 * Checks the shipped joker rows against what the joker behaviours read from them. Each test walks
 * Tables.TbWildsigil and takes its expectations from JokerRules and BehaviourKeys: which keys
 * exist, how many effects and parameters each needs, and which layer may hold it. Most loops
 * collect problems in a Faults object and assert once at the end, so AssertNone has to stay the
 * last call. The parameter test indexes into lists whose lengths are checked by the test for
 * entries, so a row that is too short can throw there instead of reporting a fault.
 */
using cfg;

namespace WildSigil.Tests.Config;

public class JokerContentTests
{
    private static Tables Tables => ShippedContent.Tables;

    private static IReadOnlyList<Wildsigil> Jokers => Tables.TbWildsigil.DataList;

    /// <summary>
    /// Both key lists are sorted ordinally and compared item by item, so a missing key, an unknown
    /// key and a key used by two rows all fail.
    /// </summary>
    [Fact]
    public void Every_joker_key_the_rules_know_has_one_row_and_no_other_key_ships()
    {
        Assert.Equal(BehaviourKeys.Jokers.Order(StringComparer.Ordinal), Jokers.Select(joker => joker.EventString).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_joker_has_the_entries_its_behaviour_and_description_read()
    {
        var faults = new ShippedContent.Faults();
        foreach (var joker in Jokers)
        {
            var key = joker.EventString;
            // Extra entries are allowed, since only the minimum is checked. A key that needs 0
            // effects passes with an empty list.
            faults.Check(joker.Execute.Count >= JokerRules.EffectsNeeded(key), $"{key}: needs {JokerRules.EffectsNeeded(key)} effects");
            faults.Check(joker.DiscreteTable.Count >= JokerRules.ParametersNeeded(key), $"{key}: needs {JokerRules.ParametersNeeded(key)} parameters");
            // All is true for an empty list, so this judges only the effects that are present. The
            // ranges shut out None on both enums and rely on the order of their numbers.
            faults.Check(joker.Execute.All(effect => effect.Score is >= ScoreType.Chip and <= ScoreType.HandExpendCount
                && effect.Scoring is >= ScoringType.Add and <= ScoringType.Ride), $"{key}: every effect names a quantity and an operation");
            faults.Check(joker.Quality is >= Quality.Common and <= Quality.Legend, $"{key}: a rarity");
        }

        faults.AssertNone();
    }

    [Fact]
    public void Every_joker_sits_in_a_phase_that_asks_it()
    {
        var faults = new ShippedContent.Faults();
        foreach (var joker in Jokers)
        {
            var key = joker.EventString;
            // The three branches split jokers by trigger and layer: Reward jokers, other jokers on
            // layer None, and jokers that wait for a pass to ask them.
            if (joker.Type == jokerTrigger.Reward)
            {
                faults.Check(joker.Layer == LayerOrder.None, $"{key}: a passive joker acts on entry only, layer None");
                // Starting at Round and leaving out Score admits Round, Discard, HandCardCount,
                // HandJokerCount and HandExpendCount. Chip and Mult lie below Round and are
                // refused.
                faults.Check(joker.Execute.All(effect => effect.Scoring is ScoringType.Add or ScoringType.Reduce
                    && effect.Score is >= ScoreType.Round and not ScoreType.Score),
                    $"{key}: a passive joker only adds to or takes from run limits, which removal can revert");
            }
            else if (joker.Layer == LayerOrder.None)
            {
                faults.Check(BehaviourKeys.RuleJokers.Contains(key) || key == "j_hands_for_discards",
                    $"{key}: layer None is for rule jokers only");
            }
            else
            {
                // AskedLayers leaves out OutCard, HandCard and Rule, so a joker placed there is
                // reported.
                faults.Check(JokerRules.AskedLayers.Contains(joker.Layer), $"{key}: no pass asks layer {joker.Layer}");
            }

            // This applies on top of the branch above. A Reward joker with one of these keys could
            // not satisfy both, because its layer would have to be None as well.
            if (JokerRules.CurrentCardKeys.Contains(key))
            {
                faults.Check(joker.Layer is LayerOrder.Scoring or LayerOrder.RollBack, $"{key}: tests the scored card, so Scoring or RollBack");
            }
        }

        faults.AssertNone();
    }

    /// <summary>
    /// These keys are held to one exact layer, which is stricter than the general phase test:
    /// j_retrigger_low could pass that one on Scoring, but here it must sit on RollBack.
    /// </summary>
    [Theory]
    [InlineData("j_retrigger_low", LayerOrder.RollBack)]
    [InlineData("j_last_hand", LayerOrder.RollBack)]
    [InlineData("j_held_echo", LayerOrder.HandCardJoker)]
    [InlineData("j_pile_sacrifice", LayerOrder.JoinLevel)]
    [InlineData("j_enhanced_recruit", LayerOrder.JoinLevel)]
    public void Jokers_with_a_fixed_phase_sit_in_it(string key, LayerOrder layer)
    {
        // Single throws when the key has no row or more than one, so a removed joker fails here
        // too.
        Assert.Equal(layer, Jokers.Single(joker => joker.EventString == key).Layer);
    }

    [Theory]
    [InlineData("j_no_face_streak")]
    [InlineData("j_straight_growth")]
    public void Counting_jokers_are_not_asked_before_the_cards(string key)
    {
        // The before-cards pass only counts for them when they sit in another layer.
        Assert.NotEqual(LayerOrder.OutCardFront, Jokers.Single(joker => joker.EventString == key).Layer);
    }

    /// <summary>
    /// Checks the meaning of the raw integers in DiscreteTable key by key. The position in the list
    /// decides what a number stands for, so reordering a row's parameters breaks it even when the
    /// count is right.
    /// </summary>
    [Fact]
    public void Joker_parameters_name_what_their_behaviour_expects()
    {
        var faults = new ShippedContent.Faults();
        foreach (var joker in Jokers)
        {
            var key = joker.EventString;
            var dt = joker.DiscreteTable;
            switch (key)
            {
                case "j_shape_a" or "j_shape_b" or "j_shape_c" or "j_shape_d" or "j_shape_e":
                    // The upper bound 12 is FlushFive, so RoyalFlush with 13 is not accepted as a
                    // parameter.
                    faults.Check(dt[0] is >= 1 and <= 12, $"{key}: a detectable hand type");
                    break;
                case "j_suit_a" or "j_suit_b" or "j_suit_c" or "j_suit_d":
                    // Leaves out suitType.NONE at 0 and suitType.ALL at 5.
                    faults.Check(dt[0] is >= 1 and <= 4, $"{key}: a suit");
                    break;
                case "j_suit_hold":
                    faults.Check(dt.Take(2).All(suit => suit is >= 1 and <= 4), $"{key}: two suits");
                    break;
                case "j_rank_even" or "j_rank_odd" or "j_rank_series" or "j_rank_top" or "j_retrigger_low":
                    // Every entry is tested, however many the row lists, because these keys may
                    // name several ranks.
                    faults.Check(dt.All(rank => rank is >= 2 and <= 14), $"{key}: ranks 2 to 14");
                    break;
                case "j_face_payout":
                    // The conditions run left to right and stop at the first failure, so the
                    // reward row is looked up only when the class and the chance are valid.
                    faults.Check(dt[0] is >= 1 and <= 3 && IsChance(dt[1]) && IsGrantable(dt[2]), $"{key}: card class, chance, reward");
                    break;
                case "j_rank_count_gift":
                    faults.Check(dt[0] >= 1 && dt[1] is >= 2 and <= 14 && IsGrantable(dt[2]), $"{key}: count, rank, reward");
                    break;
                case "j_round_bonus":
                    faults.Check(IsChance(dt[0]) && IsGrantable(dt[1]), $"{key}: chance, reward");
                    break;
                case "j_surprise_gift":
                    faults.Check(dt.Take(3).All(IsGrantable), $"{key}: three rewards");
                    break;
                case "j_lucky_upgrade":
                    faults.Check(IsChance(dt[0]), $"{key}: a chance");
                    break;
                case "j_random_mult":
                    // Both ends may be equal, and the lower one may be 0, but the upper one must
                    // be positive.
                    faults.Check(dt[0] <= dt[1] && dt[1] > 0, $"{key}: a range");
                    break;
                case "j_per_consumable":
                    faults.Check(dt[0] is >= 1 and <= 3, $"{key}: a consumable kind");
                    break;
                case "j_no_face_streak":
                    faults.Check(dt[0] is >= 1 and <= 3, $"{key}: a card class");
                    break;
                case "j_every_nth" or "j_straight_growth":
                    faults.Check(dt[0] >= 1, $"{key}: a positive step");
                    break;
                // The start value must be a multiple of 5: 20 steps through 15, 10 and 5 to 0,
                // while 22 would go from 2 to -3 and miss 0.
                case "j_melting_chips":
                    // The decay pop-up always reads "-5".
                    faults.Check(dt[0] == 5 && joker.Execute[0].Number % 5 == 0, $"{key}: decays by 5 down to exactly 0");
                    break;
                case "j_hands_for_discards":
                    // Level set-up always adds 3 hands; the description shows the first effect's number.
                    faults.Check(joker.Execute[0].Number == 3, $"{key}: describes the 3 hands it gives");
                    break;
                case "j_steel_count":
                    // An id without a buff row compares null with the name and is recorded as a
                    // fault instead of throwing.
                    faults.Check(Tables.TbBuff.GetOrDefault(dt[0])?.EventString == "Steel card", $"{key}: counts Steel cards");
                    break;
                case "j_stone_count" or "j_enhanced_recruit":
                    faults.Check(Tables.TbBuff.GetOrDefault(dt[0])?.EventString == "Stone card", $"{key}: the Stone card its tooltip shows");
                    break;
                // Keys without a case, such as j_few_cards and j_last_hand, have only the number
                // of their parameters checked, by the test for entries.
                default:
                    break;
            }
        }

        faults.AssertNone();
    }

    [Fact]
    public void Every_rarity_is_on_offer()
    {
        // GetValues returns members in numeric order, so Skip(1) drops None at 0 and leaves Common
        // to Legend.
        Assert.All(Enum.GetValues<Quality>().Skip(1), quality => Assert.Contains(Jokers, joker => joker.Quality == quality));
        var legends = Tables.TbRewardConfig.Get(1003);
        Assert.Equal(ItemType.Joker, legends.RewardType);
        // This runs one way: each id in the row must be a Legend joker, but a Legend joker may be
        // absent from the row.
        Assert.All(legends.Rewards, id => Assert.Equal(Quality.Legend, Tables.TbWildsigil.Get(id).Quality));
    }

    /// <summary>
    /// A chance of 0 is refused because the effect could not happen; 10000 is the inclusive top of
    /// the scale.
    /// </summary>
    private static bool IsChance(int chance) => chance is > 0 and <= 10000;

    /// <summary>
    /// False both for an id without a reward row and for a row whose type cannot be granted.
    /// </summary>
    private static bool IsGrantable(int rewardId) =>
        Tables.TbRewardConfig.GetOrDefault(rewardId) is { } reward && ShippedContent.IsGrantable(reward.RewardType);
}
