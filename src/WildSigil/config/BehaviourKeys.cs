namespace cfg;

/// <summary>
/// Every behaviour key (an <c>EventString</c> matched by exact text) that the rules act on, grouped by table. The
/// content check holds the shipped tables to these lists, so a key the rules do not know never ships.
/// </summary>
public static class BehaviourKeys
{
    /// <summary>Joker keys (<see cref="Wildsigil.EventString"/>); a joker's key is also its sprite in the atlas "Wildsigil".</summary>
    public static readonly IReadOnlyList<string> Jokers =
    [
        "j_rank_count_gift", "j_per_joker", "j_per_discard", "j_suit_hold", "j_hands_for_discards",
        "j_discard_upgrade", "j_face_payout", "j_pile_sacrifice", "j_shape_a", "j_shape_b", "j_shape_c", "j_shape_d",
        "j_shape_e", "j_first_copy", "j_extra_discard", "j_plain", "j_extra_hand_size", "j_last_hand",
        "j_surprise_gift", "j_rank_even", "j_rank_series", "j_rank_odd", "j_rank_top", "j_per_consumable",
        "j_four_card_sets", "j_suit_a", "j_suit_b", "j_suit_c", "j_suit_d", "j_round_bonus", "j_retrigger_low",
        "j_few_cards", "j_melting_chips", "j_every_nth", "j_enhanced_recruit", "j_held_echo", "j_random_mult",
        "j_no_discards", "j_all_faces", "j_low_held", "j_no_face_streak", "j_straight_growth", "j_face_card",
        "j_two_colours", "j_lucky_upgrade", "j_all_score", "j_steel_count", "j_stone_count", "j_empty_slots",
        "j_type_repeat",
    ];

    /// <summary>Joker keys that change a rule while held instead of firing.</summary>
    public static readonly IReadOnlyList<string> RuleJokers = ["j_two_colours", "j_all_faces", "j_four_card_sets", "j_all_score"];

    /// <summary>Enhancement keys of the booster slot.</summary>
    public static readonly IReadOnlyList<string> Boosters =
    [
        "Magnification card", "Reward card", "Glass sign", "Lucky card", "Steel card", "Stone card", "Gold card",
        "Universal card",
    ];

    /// <summary>Enhancement keys of the wax seal slot.</summary>
    public static readonly IReadOnlyList<string> WaxSeals = ["Gold wax seal", "Red wax seal", "Blue wax seal", "Purple wax seal"];

    /// <summary>Enhancement keys of the edition slot.</summary>
    public static readonly IReadOnlyList<string> Versions =
        ["Flash foil Versions", "laser Versions", "colorful Versions", "Negative film Versions"];

    /// <summary>Consumable keys whose action the Special use type runs.</summary>
    public static readonly IReadOnlyList<string> SpecialConsumables =
    [
        "Fool", "Strength", "The Hanged Man", "Grim Reaper", "Sigil", "Divination", "Spirituality", "Cross of life",
        "Witchcraft", "Mysterious creature", "Soul", "Black hole",
    ];

    /// <summary>Consumable keys with a usability test of their own.</summary>
    public static readonly IReadOnlyList<string> ConsumableUseTests =
    [
        "Cross of life", "Priestess", "King", "Trial", "Soul", "Spirituality", "Witchcraft", "Fool", "Grim Reaper",
        "Incantation", "Bewitching", "Sigil", "Divination", "Severe",
    ];

    /// <summary>Boss keys the rules test; other bosses act through their fields alone and carry an empty key.</summary>
    public static readonly IReadOnlyList<string> Bosses = ["Eye Debuff", "Psychic medium Debuff"];
}
