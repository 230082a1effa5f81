/// <summary>
/// The jokers whose firing runs an action of their own instead of their effect entries: copies, grants, retriggers
/// and hand-type level-ups, with the text their pop-up shows first.
/// </summary>
internal static class JokerActions
{
    private const int UpgradeLevels = 1;

    public static string? TextOf(string key) => key switch
    {
        "j_first_copy" => "Copied!",
        "j_round_bonus" or "j_rank_count_gift" or "j_face_payout" => "Gain Spent Card",
        "j_surprise_gift" => "Gain Card",
        "j_retrigger_low" or "j_last_hand" or "j_held_echo" => "One More Time!",
        "j_discard_upgrade" or "j_lucky_upgrade" => "Upgrade!",
        _ => null,
    };

    public static bool IsRetrigger(string key) => key is "j_retrigger_low" or "j_last_hand" or "j_held_echo";

    /// <summary>
    /// A retrigger joker repeats a card only while its view is not in that card's no-repeat cache, whatever phase asks
    /// it, so a retrigger can never recurse without end.
    /// </summary>
    public static bool MayRetrigger(JokerItem jokerItem) =>
        BattleManager.Instance.nowCardItem is { } current && !current.cardData.IsCacheNoRepeat(jokerItem.SceneObject);

    /// <summary>The action to run after the pop-up; a random choice it needs is drawn now, before the pop-up.</summary>
    public static Func<Task> Prepare(JokerItem jokerItem)
    {
        var joker = jokerItem.mjokerData;
        var battle = BattleManager.Instance;
        return joker.GetEventString() switch
        {
            "j_first_copy" => CopyFirstPlayedCard,
            "j_round_bonus" => Grant(joker.Discrete(1)),
            "j_rank_count_gift" or "j_face_payout" => Grant(joker.Discrete(2)),
            "j_surprise_gift" => Grant(joker.Discrete(GameRandom.Range(0, 3))),
            "j_retrigger_low" or "j_last_hand" => () => Retrigger(jokerItem, battle.ComputeCard),
            "j_held_echo" => () => Retrigger(jokerItem, battle.HandComputeCard),
            _ => () => AnimManager.Instance.PlayCardUpShow(battle.cardShape!, jokerItem.Transform, UpgradeLevels, battle.handType),
        };
    }

    private static Func<Task> Grant(int rewardId) => () => RewardManager.Instance.GetRewardId(rewardId);

    /// <summary>A copy of the leftmost played card joins the owned deck and is dealt straight into the hand.</summary>
    private static async Task CopyFirstPlayedCard()
    {
        var battle = BattleManager.Instance;
        if (battle.outHandCard.Count == 0)
        {
            return;
        }

        var cards = CardManager.Instance;
        cards.AddCardDatas(new CardData(battle.outHandCard[0].cardData));
        await battle.GetCardToHand(cards.cardDatas[^1], true);
    }

    private static async Task Retrigger(JokerItem jokerItem, Func<CardItem, Task> score)
    {
        if (BattleManager.Instance.nowCardItem is not { } current)
        {
            return;
        }

        current.cardData.AddCaCheNoRepeat(jokerItem.SceneObject);
        await score(current);
    }
}
