/*
 * Holds the expectations by joker key that the content tests compare with the shipped rows. The
 * sets and the count table are plain lookups, and the three methods turn a key into a number of
 * description arguments, parameters or effects. An unlisted key raises no error but falls back to
 * a default: 0 arguments, 0 parameters and, unless BehaviourKeys calls it a rule joker, 1 effect.
 * A new joker that needs anything else must therefore be entered here by hand.
 */
using cfg;

namespace WildSigil.Tests.Config;

/// <summary>
/// What each joker key reads from its row: effect entries, parameter entries and description arguments, and the
/// phases that can ask it.
/// </summary>
internal static class JokerRules
{
    /// <summary>Keys whose firing runs an action of their own instead of their effect list.</summary>
    public static readonly HashSet<string> SpecialActions =
    [
        "j_first_copy", "j_round_bonus", "j_rank_count_gift", "j_face_payout", "j_surprise_gift", "j_retrigger_low",
        "j_last_hand", "j_held_echo", "j_discard_upgrade", "j_lucky_upgrade",
    ];

    /// <summary>Keys that test the card being scored.</summary>
    public static readonly HashSet<string> CurrentCardKeys =
    [
        "j_suit_a", "j_suit_b", "j_suit_c", "j_suit_d", "j_rank_even", "j_rank_odd", "j_rank_series", "j_rank_top",
        "j_face_card", "j_face_payout", "j_retrigger_low",
    ];

    /// <summary>
    /// Shares no key with OneArgumentInfos, and a key moved between them should leave the old set.
    /// </summary>
    private static readonly HashSet<string> TwoArgumentInfos =
    [
        "j_no_face_streak", "j_empty_slots", "j_straight_growth", "j_per_consumable", "j_random_mult", "j_few_cards",
        "j_per_joker", "j_melting_chips", "j_stone_count", "j_steel_count", "j_rank_top", "j_every_nth",
    ];

    private static readonly HashSet<string> OneArgumentInfos =
    [
        "j_pile_sacrifice", "j_first_copy", "j_round_bonus", "j_rank_count_gift", "j_lucky_upgrade", "j_face_payout",
        "j_plain", "j_shape_a", "j_shape_b", "j_shape_c", "j_shape_d", "j_shape_e", "j_extra_hand_size", "j_extra_discard",
        "j_suit_a", "j_suit_b", "j_suit_c", "j_suit_d", "j_no_discards", "j_rank_series", "j_face_card", "j_per_discard",
        "j_rank_even", "j_rank_odd", "j_hands_for_discards",
    ];

    /// <summary>
    /// Each count is the least number of DiscreteTable entries a row must have. It has to cover the
    /// highest index read for the key: j_face_payout reads entries 0 to 2, so it needs 3.
    /// </summary>
    private static readonly Dictionary<string, int> ParameterCounts = new()
    {
        ["j_rank_count_gift"] = 3, ["j_face_payout"] = 3, ["j_surprise_gift"] = 3, ["j_suit_hold"] = 2,
        ["j_first_copy"] = 2, ["j_round_bonus"] = 2, ["j_random_mult"] = 2, ["j_discard_upgrade"] = 1,
        ["j_shape_a"] = 1, ["j_shape_b"] = 1, ["j_shape_c"] = 1, ["j_shape_d"] = 1, ["j_shape_e"] = 1,
        ["j_last_hand"] = 1, ["j_rank_even"] = 1, ["j_rank_odd"] = 1, ["j_rank_series"] = 1, ["j_rank_top"] = 1,
        ["j_per_consumable"] = 1, ["j_suit_a"] = 1, ["j_suit_b"] = 1, ["j_suit_c"] = 1, ["j_suit_d"] = 1,
        ["j_retrigger_low"] = 1, ["j_few_cards"] = 1, ["j_melting_chips"] = 1, ["j_every_nth"] = 1,
        ["j_enhanced_recruit"] = 1, ["j_no_discards"] = 1, ["j_no_face_streak"] = 1, ["j_straight_growth"] = 1,
        ["j_lucky_upgrade"] = 1, ["j_steel_count"] = 1, ["j_stone_count"] = 1,
    };

    /// <summary>The layers some pass asks; a joker elsewhere acts only through its kind or a rule.</summary>
    public static readonly HashSet<LayerOrder> AskedLayers =
    [
        LayerOrder.OutCardFront, LayerOrder.Scoring, LayerOrder.AllJoker, LayerOrder.RollBack, LayerOrder.DiscardCard,
        LayerOrder.RoundOver, LayerOrder.HandCardJoker, LayerOrder.JoinLevel,
    ];

    /// <summary>
    /// The two-argument set is asked first and would win if a key stood in both.
    /// </summary>
    public static int InfoArguments(string key) =>
        TwoArgumentInfos.Contains(key) ? 2 : OneArgumentInfos.Contains(key) ? 1 : 0;

    /// <summary>
    /// A key without an entry yields 0, the default of int, so any list length satisfies it.
    /// </summary>
    public static int ParametersNeeded(string key) => ParameterCounts.GetValueOrDefault(key);

    /// <summary>
    /// The order of the cases matters little today, but j_rank_top must keep its 2. Keys with an
    /// action of their own, such as j_first_copy, need 0 because their effect list is not what
    /// fires; j_enhanced_recruit is named separately as it is not in SpecialActions.
    /// </summary>
    public static int EffectsNeeded(string key) =>
        key == "j_rank_top" ? 2
        : SpecialActions.Contains(key) || BehaviourKeys.RuleJokers.Contains(key) || key == "j_enhanced_recruit" ? 0
        : 1;
}
