/// <summary>The played cards: into the played row in scoring order, lifted around the scoring, and cleared away.</summary>
public sealed partial class AnimManager
{
    private const int AfterDestroyedMilliseconds = 500;
    private const float DestroyedSwimSeconds = 0.08f;
    private const float DestroyedSwimStepSeconds = 0.05f;
    private const float DestroyedCloseUpSeconds = 0.05f;

    /// <summary>
    /// Sorts the played list left to right on screen (the scoring order the rules then follow), then moves each card in
    /// that order out of the hand list and into the played row under the played-cards anchor, raising "UICardNum".
    /// </summary>
    public async Task PlayPickUpCardAnim(List<CardItem> outHandCard, List<CardItem> handCard)
    {
        ArgumentNullException.ThrowIfNull(outHandCard);
        ArgumentNullException.ThrowIfNull(handCard);
        if (RowOf(CardType.Card) is not { } row || IsMissing(cardPosRoot, "the played-cards anchor"))
        {
            return;
        }

        outHandCard.Sort(static (a, b) => a.sectorCard.CompareTo(b.sectorCard));
        foreach (var card in outHandCard)
        {
            card.ResetRootTrans();
            card.Transform.SetParent(cardPosRoot, worldPositionStays: true);
            handCard.Remove(card);
            await row.RemoveOnPickUp(card.sectorCard);
            Raise(EventName.UICardNum);
        }
    }

    /// <summary>After the out-card wait, lifts every scored card one after the other, then waits the raised-card wait.</summary>
    public async Task PlayStartCardScoreAnim(List<CardItem> outHandCard)
    {
        ArgumentNullException.ThrowIfNull(outHandCard);
        await Wait(animSpeedConfig.outCardWaitScoreSpeed);
        foreach (var card in outHandCard)
        {
            if (card.cardData.isScore)
            {
                card.Transform.LocalPosition = card.Transform.LocalPosition with { Y = 0 };
                await CardAnim.PlayStartCardScoreAnim(card, animSpeedConfig.pickUpCardSpeed);
            }
        }

        await Wait(animSpeedConfig.upPosCardWaitScoreSpeed);
    }

    /// <summary>Lowers every scored card one after the other.</summary>
    public async Task PlayEndCardScoreAnim(List<CardItem> outHandCard)
    {
        ArgumentNullException.ThrowIfNull(outHandCard);
        foreach (var card in outHandCard)
        {
            if (card.cardData.isScore)
            {
                await CardAnim.PlayEndCardScoreAnim(card, animSpeedConfig.pickDownCardSpeed);
            }
        }
    }

    /// <summary>
    /// Clears the played row: first each destroyed card wobbles and dissolves and the rest close up; after them (when
    /// there were any) 500 ms pass; then every other card is given up in list order, the row closing up after each.
    /// Every view goes back to its pool once; the list ends empty.
    /// </summary>
    public async Task PlayRemoveOutHandCard(List<CardItem> outHandCardToRemove, bool isPlayDissolve)
    {
        ArgumentNullException.ThrowIfNull(outHandCardToRemove);
        if (RowOf(CardType.Card) is not { } row)
        {
            return;
        }

        var destroyed = 0;
        foreach (var card in outHandCardToRemove)
        {
            if (card.cardData.isDesotry)
            {
                destroyed++;
                row._outCardList.Remove(card.sectorCard);
                await PlayCardSwimAnim(card.Transform, false, DestroyedSwimSeconds, DestroyedSwimStepSeconds);
                await CardAnim.PlayCardGiveUpAnim(card, animSpeedConfig.outCardDissolveSpeed, true);
                row.RefreshOutHandCardTransomInfo();
                await row.SortOutCardPostionARotate(DestroyedCloseUpSeconds, null);
            }
        }

        if (destroyed > 0)
        {
            await WaitMilliseconds(AfterDestroyedMilliseconds);
        }

        foreach (var card in outHandCardToRemove)
        {
            if (!card.cardData.isDesotry)
            {
                row._outCardList.Remove(card.sectorCard);
                await CardAnim.PlayCardGiveUpAnim(card, animSpeedConfig.giveupOutCardSpeed, isPlayDissolve);
                row.RefreshOutHandCardTransomInfo();
                await row.SortOutCardPostionARotate(animSpeedConfig.giveupOutCardSpeed, null);
            }
        }

        outHandCardToRemove.Clear();
    }

    /// <summary>Clears a given row (the reward screen's) in list order, the row closing up after each card; the list ends empty.</summary>
    public async Task PlayRemoveOutHandCard(SectorCardComponent _sectorCardCom, List<BaseCardItem> outHandCardToRemove, bool isPlayDissolve)
    {
        ArgumentNullException.ThrowIfNull(outHandCardToRemove);
        if (IsMissing(_sectorCardCom, "the row to clear"))
        {
            return;
        }

        foreach (var view in outHandCardToRemove)
        {
            _sectorCardCom._mCardList.Remove(view.sectorCard);
            await CardAnim.PlayCardGiveUpAnim(view, animSpeedConfig.giveupOutCardSpeed, isPlayDissolve);
            _sectorCardCom.RefreshHandCardTransomInfo();
            await _sectorCardCom.SortHandCardPostionARotateOnGiveUpCard(animSpeedConfig.giveupOutCardSpeed);
        }

        outHandCardToRemove.Clear();
    }
}
