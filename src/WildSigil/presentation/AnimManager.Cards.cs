/// <summary>Dealing views into their rows and taking them out again.</summary>
public sealed partial class AnimManager
{
    /// <summary>Adds the view to the row of its kind over the deal time (or the burn-in time when dissolving), then raises the kind's counter event.</summary>
    public async Task PlayGetCardAnim(CardType cardType, SectorCard sectorCard, bool isPlayDissolve)
    {
        ArgumentNullException.ThrowIfNull(sectorCard);
        if (cardType is not (CardType.Card or CardType.Joker or CardType.Expand))
        {
            return;
        }

        var row = RowOf(cardType);
        if (cardType != CardType.Card)
        {
            sectorCard.getCardSortType = GetCardSortType.Flah;
        }

        if (!row._mCardList.Contains(sectorCard))
        {
            sectorCard.sectorCardComponent = row;
            row.SetInitPos(sectorCard);
            row._mCardList.Add(sectorCard);
            if (cardType == CardType.Card)
            {
                row._mCardList = [.. row._mCardList.OrderBy(static c => c.baseCardItem)];
            }

            row.PlaceCards();
        }

        var seconds = animSpeedConfig.getCardSpeed;
        await Wait(isPlayDissolve ? Math.Max(seconds, animSpeedConfig.cardDissolveSpeed) : seconds);
        Raise(cardType switch
        {
            CardType.Card => EventName.UICardNum,
            CardType.Joker => EventName.UIJokerNum,
            _ => EventName.UIExpendNum,
        });
    }

    /// <summary>
    /// Takes the view out of its row under the input lock: a playing card flies off (or burns away) and raises
    /// "UICardNum"; a joker always burns away; a consumable burns away only when asked, else it stays out of the pool
    /// for the consumable use to move on. Burnt and flown views go back to their pool.
    /// </summary>
    public async Task PlayRemoveCardAnim(CardType cardType, SectorCard sectorCard, bool isPlayDissolve)
    {
        ArgumentNullException.ThrowIfNull(sectorCard);
        Raise(EventName.DisableClick);
        try
        {
            switch (cardType)
            {
                case CardType.Card:
                    LeaveRow(RowOf(cardType), sectorCard);
                    await Wait(isPlayDissolve ? BurnSeconds(cardType) : 0);
                    sectorCard.baseCardItem.PutBack();
                    Raise(EventName.UICardNum);
                    break;
                case CardType.Joker:
                    LeaveRow(RowOf(cardType), sectorCard);
                    await Wait(BurnSeconds(cardType));
                    sectorCard.baseCardItem.PutBack();
                    break;
                case CardType.Expand:
                    LeaveRow(RowOf(cardType), sectorCard);
                    sectorCard.Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
                    if (isPlayDissolve)
                    {
                        await Wait(BurnSeconds(cardType));
                        sectorCard.baseCardItem.PutBack();
                    }

                    break;
            }
        }
        finally
        {
            Raise(EventName.EnableClick);
        }
    }

    /// <summary>
    /// Clears the played row: destroyed cards dissolve first, one after the other; after them (when there were any)
    /// 500 ms pass; then the other cards are given up. Every view goes back to its pool; the list ends empty.
    /// </summary>
    public async Task PlayRemoveOutHandCard(List<CardItem> outHandCardToRemove, bool isPlayDissolve)
    {
        ArgumentNullException.ThrowIfNull(outHandCardToRemove);
        var row = RowOf(CardType.Card);
        var destroyed = outHandCardToRemove.Where(static c => c.cardData.isDesotry).ToList();
        foreach (var card in destroyed)
        {
            row._outCardList.Remove(card.sectorCard);
            row.PlaceOutCards();
            await Wait(animSpeedConfig.outCardDissolveSpeed);
            card.PutBack();
        }

        if (destroyed.Count > 0)
        {
            await WaitMilliseconds(500);
        }

        foreach (var card in outHandCardToRemove.Except(destroyed).ToList())
        {
            row._outCardList.Remove(card.sectorCard);
            row.PlaceOutCards();
            await Wait(isPlayDissolve ? BurnSeconds(CardType.Card) : 0);
            card.PutBack();
        }

        outHandCardToRemove.Clear();
    }

    /// <summary>After a won level: the hand leaves the table (last card first), then 500 ms pass.</summary>
    public async Task PlayWinCardAnim()
    {
        await PlayHandCardRemoveOnWinAnim();
        await WaitMilliseconds(500);
    }

    /// <summary>From the last held card to the first: each leaves the hand row and the hand list. The hand ends empty.</summary>
    public Task PlayHandCardRemoveOnWinAnim()
    {
        var hand = BattleManager.Instance.handCard;
        var row = RowOf(CardType.Card);
        for (var i = hand.Count - 1; i >= 0; i--)
        {
            var card = hand[i];
            LeaveRow(row, card.sectorCard);
            card.PutBack();
            hand.RemoveAt(i);
            Raise(EventName.UICardNum);
        }

        return Task.CompletedTask;
    }

    /// <summary>Burns every view away at once (each under its own input lock), waits the dissolve time, then runs the action.</summary>
    public async Task PlayCardDissolveAnim(List<BaseCardItem> selectTrans, Action? addCardCall)
    {
        ArgumentNullException.ThrowIfNull(selectTrans);
        foreach (var view in selectTrans)
        {
            PlayRemoveCardAnim(view.cardType, view.sectorCard, true).Forget();
        }

        await Wait(animSpeedConfig.cardDissolveSpeed);
        addCardCall?.Invoke();
    }

    private static void LeaveRow(FloatCardComponent row, SectorCard card)
    {
        row._mCardList.Remove(card);
        row.PlaceCards();
        card.sectorCardComponent = null;
        card.transRoot.LocalPosition = System.Numerics.Vector3.Zero;
    }
}
