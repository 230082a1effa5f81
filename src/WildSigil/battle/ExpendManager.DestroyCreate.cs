/// <summary>The phantoms that destroy random hand cards and create new enhanced cards of one kind in their place.</summary>
public sealed partial class ExpendManager
{
    private const int HeadCardsRewardId = 1007;
    private const int NumberCardsRewardId = 1009;
    private const int AceCardsRewardId = 1008;
    private const int NewCardBoosterRewardId = 1006;

    /// <summary>
    /// Destroys random hand cards, takes them out of the selection and detects the selection again, burns them
    /// away, then starts the creation, which runs on after the use has ended.
    /// </summary>
    public async Task UseDestroyAddHeightenCard(ExpendData expendData)
    {
        ArgumentNullException.ThrowIfNull(expendData);
        var battle = BattleManager.Instance;
        var destroyed = new List<BaseCardItem>();
        for (var i = 0; i < expendData.expendCard.DestoryNum && battle.handCard.Count > 0; i++)
        {
            var card = battle.handCard[GameRandom.Range(0, battle.handCard.Count)];
            battle.DestoryHandCard(card);
            battle.RemoveCheckCard(card);
            destroyed.Add(card);
        }

        battle.ReFreshHandShape();
        var kind = expendData.expendCard.BaseCardType;
        var count = expendData.expendCard.RewardNum;
        await AnimManager.Instance.PlayCardDissolveAnim(destroyed, () => CreateCards(kind, count).Forget());
    }

    /// <summary>One plain card of the kind's reward row after the other, each with a drawn booster, into the owned deck and the hand.</summary>
    private static async Task CreateCards(cfg.BaseCardType kind, int count)
    {
        EventDispatcher.Instance.TriggerEvent(EventName.UICardNum);
        if (NewCardsRewardId(kind) is not { } rewardId)
        {
            return;
        }

        var cards = RewardManager.GetRewardConfig(rewardId);
        var boosters = RewardManager.GetRewardConfig(NewCardBoosterRewardId);
        for (var i = 0; i < count; i++)
        {
            if (RewardManager.GetRewardId<CardData>(cards) is not { } card)
            {
                continue;
            }

            card.boosterBuff = RewardManager.GetRewardId<BuffData>(boosters);
            CardManager.Instance.AddCardDatas(card);
            await BattleManager.Instance.GetCardToHand(card, true);
        }

        PropManager.Instance.SaveRewardProgress();
    }

    private static int? NewCardsRewardId(cfg.BaseCardType kind) => kind switch
    {
        cfg.BaseCardType.Head => HeadCardsRewardId,
        cfg.BaseCardType.Number => NumberCardsRewardId,
        cfg.BaseCardType.A => AceCardsRewardId,
        _ => null,
    };
}
