/// <summary>Dealing views into the battle rows and taking single views out of them.</summary>
public sealed partial class AnimManager
{
    /// <summary>
    /// Deals a view (already at the deck anchor) into the row of its kind at the deal speed, then raises the kind's
    /// counter. Jokers and consumables are put into their slot at once; a view dealt dissolving burns in.
    /// </summary>
    public async Task PlayGetCardAnim(CardType cardType, SectorCard sectorCard, bool isPlayDissolve)
    {
        if (IsMissing(sectorCard, "the dealt card") || cardType is not (CardType.Card or CardType.Joker or CardType.Expand)
            || RowOf(cardType) is not { } row)
        {
            return;
        }

        if (isPlayDissolve)
        {
            var view = sectorCard.baseCardItem;
            var burning = PopDissolveMat(view.originDissolveMat);
            burning.SetFloat(BurnAmount, 1);
            view.SetCardMaterial(burning);
        }

        if (cardType != CardType.Card)
        {
            sectorCard.getCardSortType = GetCardSortType.Flah;
        }

        await row.Add(sectorCard, animSpeedConfig.getCardSpeed, isPlayDissolve);
        Raise(cardType switch
        {
            CardType.Card => EventName.UICardNum,
            CardType.Joker => EventName.UIJokerNum,
            _ => EventName.UIExpendNum,
        });
    }

    /// <summary>Deals a view into the given row (the reward screen's); −1 means the deal speed.</summary>
    public Task PlayGetCardAnim(SectorCardComponent sectorCardComponent, SectorCard sectorCard, float duration)
    {
        if (IsMissing(sectorCardComponent, "the row to deal into") || IsMissing(sectorCard, "the dealt card"))
        {
            return Task.CompletedTask;
        }

        return sectorCardComponent.Add(sectorCard, IsDefault(duration) ? animSpeedConfig.getCardSpeed : duration, false);
    }

    /// <summary>
    /// Under the input lock, released whatever happens: a playing card leaves the hand (flying off, or burning away)
    /// and "UICardNum" is raised; a joker always burns away; a consumable burns away, or without dissolve is handed
    /// over, out of every row, to the use that moves it on. The caller removes the view from its own list.
    /// </summary>
    public async Task PlayRemoveCardAnim(CardType cardType, SectorCard sectorCard, bool isPlayDissolve)
    {
        Raise(EventName.DisableClick);
        try
        {
            if (IsMissing(sectorCard, "the removed card"))
            {
                return;
            }

            switch (cardType)
            {
                case CardType.Card when RowOf(cardType) is { } hand:
                    await hand.Remove(CardType.Card, sectorCard, isPlayDissolve);
                    Raise(EventName.UICardNum);
                    break;
                case CardType.Joker when RowOf(cardType) is { } jokers:
                    await jokers.Remove(CardType.Joker, sectorCard, false);
                    break;
                case CardType.Expand when RowOf(cardType) is { } consumables:
                    await consumables.RemoveExpendCard(sectorCard, isPlayDissolve);
                    break;
            }
        }
        finally
        {
            Raise(EventName.EnableClick);
        }
    }

    /// <summary>The reward screen's and the director's "use the default duration" value.</summary>
    private static bool IsDefault(float duration) => duration == -1;
}
