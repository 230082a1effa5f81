/// <summary>Whether a held joker fires at the moment its phase asks, key by key; keys without a condition always fire.</summary>
public sealed partial class JokerManager
{
    /// <summary>
    /// Reads the joker's row parameters by position through Discrete, whose meaning changes with
    /// the key: a suit, a hand shape, a count or a chance. The answer is not repeatable for the
    /// chance keys, since RangeIsTrue draws from GameRandom: a second call takes another draw and
    /// may differ.
    /// </summary>
    public bool IsTrigger(JokerData joker)
    {
        var battle = BattleManager.Instance;
        var run = GamePropertyDataManager.Instance;
        // Stays null when no card is current, so the suit, rank and face keys answer false instead
        // of failing.
        var current = battle.nowCardItem.OrNull()?.cardData;
        // The face payout tests the card first, so a card of another type uses up no random draw.
        // The empty-slot key needs 2 because the joker counts itself: with 5 slots and 4 jokers
        // held, one of them this kind, 1 + 1 = 2 fires; with 5 held, 0 + 1 does not.
        return joker.GetEventString() switch
        {
            "j_shape_a" or "j_shape_b" or "j_shape_c" or "j_shape_d" or "j_shape_e" =>
                BattleManager.ScoreboardDic.TryGetValue((cfg.cardShapeType)joker.Discrete(0), out var cards) && cards.Count > 0,
            "j_suit_a" or "j_suit_b" or "j_suit_c" or "j_suit_d" => current is not null && current.EqualitySuit((cfg.suitType)joker.Discrete(0)),
            "j_rank_even" or "j_rank_odd" or "j_rank_series" or "j_rank_top" or "j_retrigger_low" => current is not null && RankListed(joker, current),
            "j_face_card" => current is not null && current.IsJQK(),
            "j_face_payout" => current is not null && current.IsBaseCardType((cfg.BaseCardType)joker.Discrete(0)) && MethodManager.RangeIsTrue(joker.Discrete(1)),
            "j_round_bonus" or "j_lucky_upgrade" => MethodManager.RangeIsTrue(joker.Discrete(0)),
            "j_few_cards" => battle.outHandCard.Count <= joker.Discrete(0),
            "j_first_copy" => run.IsTimesPlay(joker.Discrete(0)) && battle.outHandCard.Count == joker.Discrete(1),
            "j_rank_count_gift" => battle.GetOutHandCardNum(joker.Discrete(1)) >= joker.Discrete(0),
            "j_no_discards" => run.GetDiscardHandNum() == joker.Discrete(0),
            "j_last_hand" => run.GetPlayHandNum() == joker.Discrete(0),
            "j_discard_upgrade" => run.IsTimesDiscard(joker.Discrete(0)),
            "j_suit_hold" => HandHoldsOnly(battle.handCard, (cfg.suitType)joker.Discrete(0), (cfg.suitType)joker.Discrete(1)),
            "j_empty_slots" => GetEmptyMouldJokerValue() >= 2,
            "j_per_joker" => jokerDatas.Count > 0,
            "j_no_face_streak" => joker.j_no_face_streakData > 0,
            "j_every_nth" => joker.j_every_nthData >= joker.Discrete(0),
            _ => true,
        };
    }

    /// <summary>
    /// Takes the row's whole table as ranks, so any other number put there would match as a rank
    /// too; an empty table never fires.
    /// </summary>
    private static bool RankListed(JokerData joker, CardData card)
    {
        foreach (var rank in joker.wildsigil.DiscreteTable)
        {
            if (card.EqualitySize(rank))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Every held card is of one of the two suits; true for an empty hand.</summary>
    private static bool HandHoldsOnly(List<CardItem> hand, cfg.suitType first, cfg.suitType second)
    {
        foreach (var card in hand)
        {
            // One card matching neither suit settles it: with spades and clubs asked for, a single
            // plain heart gives false.
            if (!card.cardData.EqualitySuit(first) && !card.cardData.EqualitySuit(second))
            {
                return false;
            }
        }

        return true;
    }
}
