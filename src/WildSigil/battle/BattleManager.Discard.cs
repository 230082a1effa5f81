/// <summary>A discard: the selected cards leave the hand for one discard, with their seal rewards and the discard jokers.</summary>
public sealed partial class BattleManager
{
    private const string PurpleWaxSeal = "Purple wax seal";

    /// <summary>
    /// Discards the selection and runs the level-end check; a discard that fails part-way takes the level back to its
    /// last save point. <paramref name="overAction"/> runs at the end even after a failure.
    /// </summary>
    public Task DiscordRun(Action? overAction) => LockedSequence.Run(nameof(DiscordRun), async () =>
    {
        await DiscordCard();
        await IsOver();
    }, overAction, WayBackToLastSavePoint());

    public async Task DiscordCard()
    {
        BubbleInfoHelper.HideAndDown();
        var run = GamePropertyDataManager.Instance;
        run.AddRevampDiscard();
        SetJokerSort();
        await LayerOrderDiscardCard();
        await OutHandCardAnim();
        run.SetDiscardHandNum(-1, false);
        await GameTask.Delay(AnimManager.SecondToMillSecond(AnimManager.Instance.animSpeedConfig.giveupCardWaitGetSpeed));
    }

    /// <summary>Counts the discarded cards, pays the Purple wax seals in selection order, then the discard jokers act.</summary>
    public async Task LayerOrderDiscardCard()
    {
        var run = GamePropertyDataManager.Instance.gameMainData;
        RunCounters.Add(ref run.maxDiscardCardCount, checkeCard.Count);
        for (var i = 0; i < checkeCard.Count; i++)
        {
            await EnhancementRewards.GrantIfRolled(checkeCard[i].cardData.waxsealBuff, PurpleWaxSeal);
        }

        await JokerPass(cfg.LayerOrder.DiscardCard, cfg.LayerOrder.DiscardCard, PassText.OnJoker, skipCachedOnCurrentCard: false);
    }

    /// <summary>Each selected card leaves the hand row; the selection itself is emptied by the level-end check.</summary>
    public async Task OutHandCardAnim()
    {
        for (var i = 0; i < checkeCard.Count; i++)
        {
            var card = checkeCard[i];
            card.ResetRootTrans();
            handCard.Remove(card);
            await AnimManager.Instance.PlayRemoveCardAnim(CardType.Card, card.sectorCard, false);
        }

        TemraDebug.Log("打印当前弃掉的牌为" + CardNames(checkeCard));
    }
}
