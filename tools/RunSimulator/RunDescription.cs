using System.Text.Json;

namespace RunSimulator;

/// <summary>
/// The state a continue must bring back, as one text: the run record's fields, the hand, owned deck, draw pile,
/// jokers, consumables and the reward pack in progress. Written from a saved record or read off the live game,
/// independently of the game's own snapshot code, so that the two can be compared. The hand is written as the
/// cards it holds: a card changed in place keeps its old place until the next deal sorts the hand, while a
/// continued hand is dealt sorted at once.
/// </summary>
public static class RunDescription
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>
    /// The saved record as a continue should restore it: a won level waits for its rewards with its default limits,
    /// as after the win, and its reward table is left out (<see cref="LeaveOutRewardTable"/>).
    /// </summary>
    public static string OfSaved(GamePropertySaveData saved, bool wonLevel)
    {
        ArgumentNullException.ThrowIfNull(saved);
        var expected = saved.Copy();
        if (wonLevel)
        {
            expected.gameDataBase = expected.defaultGameDataBase.Copy();
            LeaveOutRewardTable(expected);
        }

        expected.handCard = AsHeld(expected.handCard);

        return JsonSerializer.Serialize(expected, Options);
    }

    /// <summary>The live game written in the same form.</summary>
    /// <summary>The live game; with the reward table left out when the game stands on a reward screen that is dealing its pack.</summary>
    public static string OfLive(bool rewardTableLeftOut = false)
    {
        var live = GamePropertyDataManager.Instance.gameMainData.Copy();
        var battle = BattleManager.Instance;
        var cards = CardManager.Instance;
        live.handCard = AsHeld(battle.handCard.ConvertAll(static view => Card(view.cardData)));
        live.allPackCard = cards.cardDatas.ConvertAll(Card);
        live.decksCard = [.. cards.queueCardDatas.Select(Card)];
        live.handJoker = battle.handJoker.ConvertAll(static view => Joker(view.mjokerData));
        live.handExpend = battle.expendItems.ConvertAll(static view => Consumable(view.mexpendData));
        live.recentlyExpendId = BattleManager.RecentUseExpendData?.GetId() ?? 0;
        if (rewardTableLeftOut)
        {
            LeaveOutRewardTable(live);
        }

        return JsonSerializer.Serialize(live, Options);
    }

    /// <summary>
    /// A reward screen opens as soon as the continue shows it: it marks the reward pending, builds the pack the run
    /// stands at and may deal a hand from the draw pile (marking those owned cards out). Those are compared with the saved pack once the screen is
    /// open, so the continue itself is compared without them.
    /// </summary>
    private static void LeaveOutRewardTable(GamePropertySaveData run)
    {
        run.isLevelReward = false;
        run.rewardPack = null;
        run.handCard = [];
        run.decksCard = [];
        foreach (var card in run.allPackCard)
        {
            card.isOut = false;
        }
    }

    private static List<CardSaveData> AsHeld(List<CardSaveData> hand) =>
        [.. hand.OrderBy(static card => (card.id, card.boosterId, card.waxsealId, card.versionsId, card.isOut))];

    private static CardSaveData Card(CardData card) => new()
    {
        id = card.card.Id,
        isOut = card.ToSaveData().isOut,
        boosterId = card.boosterBuff?.buff?.Id ?? 0,
        waxsealId = card.waxsealBuff?.buff?.Id ?? 0,
        versionsId = card.versionsBuff?.buff?.Id ?? 0,
    };

    private static JokerSaveData Joker(JokerData joker) => new()
    {
        id = joker.GetId(),
        versionsId = joker.VersionsBuff?.buff?.Id ?? 0,
        j_pile_sacrificeData = joker.j_pile_sacrificeData,
        j_no_face_streakData = joker.j_no_face_streakData,
        j_every_nthData = joker.j_every_nthData,
        j_straight_growthData = joker.j_straight_growthData,
        j_melting_chipsScore = joker.j_melting_chipsScore,
        ruleChanges = RuleChange.ToSaved(joker.AppliedRuleChanges),
    };

    private static ExpendSaveData Consumable(ExpendData consumable) => new() { id = consumable.GetId(), versionsId = consumable.VersionsBuff?.buff?.Id ?? 0 };
}
