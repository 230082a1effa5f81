/// <summary>The reward screen's choosing: a tap chooses one offered card, its buttons keep it into the player's rows or use it.</summary>
public sealed partial class Panel_RewardSelect
{
    public const string JokerLimitKey = "Exceeding the limit, please remove a Wild Sigil first";
    public const string ConsumableLimitKey = "Exceeding the limit, please remove a discard card first";

    /// <summary>The limit notice would tell of a full row where none is shown; the greyed Save only logs this.</summary>
    private const string HiddenRowKeepLog = "The consumable row is hidden on this level: the consumable cannot be kept.";

    private const float NoticeSeconds = 2;
    /// <summary>
    /// Milliseconds that AfterTake waits between dropping a kept card from the offer and checking
    /// whether the pack has ended.
    /// </summary>
    private const int AfterKeepMilliseconds = 500;
    private const int AfterUseMilliseconds = 1000;
    private const float UseSwimSeconds = 0.2f;
    private const float UseSwimStepSeconds = 0.06f;

    /// <summary>A tap on an offered card: choosing it unchooses every other offered card, held joker and held consumable.</summary>
    public void OnClickRewardCard(BaseCardItem card, bool select)
    {
        ArgumentNullException.ThrowIfNull(card);
        var operations = CardOperationManager.Instance;
        if (select)
        {
            // The other choices are cleared before this card is checked, so the two calls leave it
            // as the one chosen card.
            operations.MakeHandCardAndRewardCardOnlyOneChecked(card);
            operations.CheckedCard(card);
        }
        else
        {
            operations.UnCheckedCard(card);
        }
    }

    /// <summary>
    /// HookRewardCard sets this as the button handler of an offered card. The card type and the
    /// button state together pick the action; a pair with no case, such as a joker with Use, does
    /// nothing beyond hiding the bubble.
    /// </summary>
    public void OnClickRewardCardBtn(BaseCardItem card, CardBtnShowType showType)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (showType is CardBtnShowType.Use or CardBtnShowType.Save)
        {
            BubbleInfoHelper.HideBubbleInfo(card);
        }

        switch (card.cardType, showType)
        {
            case (CardType.Expand, CardBtnShowType.Save):
            case (CardType.Joker, CardBtnShowType.Save):
                OnSaveJokerOrExpendCard(card);
                break;
            // The guarded case has to come before the plain one below, which matches the same pair
            // and shows the notice when the row is visible.
            case (CardType.Expand, CardBtnShowType.SaveDisable) when !ExpendManager.IsRowShown():
                TemraDebug.Log(HiddenRowKeepLog);
                break;
            case (CardType.Expand, CardBtnShowType.SaveDisable):
                TemraDebug.Log("超过上限,请先删除一张消耗牌");
                NoticeHelper.ShowNotcie(ConsumableLimitKey, NoticeSeconds);
                break;
            case (CardType.Expand, CardBtnShowType.Use):
                OnUseXiaoHaoCard(card);
                break;
            case (CardType.Expand, CardBtnShowType.UseDisable):
                TemraDebug.Log("解释这张消耗牌不能使用的原因");
                // The text comes from the consumable's own data, not from a fixed key as in the
                // limit notices.
                NoticeHelper.ShowNotcie((card as ExpendItem).OrNull()?.mexpendData.GetInfo(), NoticeSeconds);
                break;
            case (CardType.Joker, CardBtnShowType.SaveDisable):
                TemraDebug.Log("超过上限,请先删除一张小丑牌");
                NoticeHelper.ShowNotcie(JokerLimitKey, NoticeSeconds);
                break;
            case (CardType.Card, CardBtnShowType.Save):
                OnSaveHandsCard(card);
                break;
        }
    }

    /// <summary>A hand card chosen or unchosen for a consumable of the pack.</summary>
    public void OnClickHandsCard(BaseCardItem card, bool select)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (select)
        {
            card.SelectByOutside();
        }
        else
        {
            card.CancelByOutsize();
        }
    }

    /// <summary>
    /// SpwanHandsCards hooks this to the buttons of the hand cards, so pressing them while a pack
    /// is open has no effect.
    /// </summary>
    public void OnClickHandsCardBtn(BaseCardItem card, CardBtnShowType showType)
    {
    }

    /// <summary>
    /// A view that is not a CardItem is only logged: nothing is added to the deck, counted as taken
    /// or removed from the offer.
    /// </summary>
    public void OnSaveHandsCard(BaseCardItem card)
    {
        if (card is CardItem playing)
        {
            KeepPlayingCard(playing).Forget();
        }
        else
        {
            TemraDebug.LogError("奖励手牌加入失败");
        }
    }

    public void OnSaveJokerOrExpendCard(BaseCardItem card) => KeepIntoRow(card).Forget();

    public void OnUseXiaoHaoCard(BaseCardItem card)
    {
        if (card is ExpendItem consumable)
        {
            UseOffered(consumable).Forget();
        }
    }

    private async Task KeepPlayingCard(CardItem card)
    {
        // AfterTake raises the matching EnableClick, so a path added here must still reach it or
        // clicks stay off.
        Raise(EventName.DisableClick);
        await Director.PlayRemoveFromCompnentAnim(rewardFloatCardCom, card.sectorCard, null, false);
        CardManager.Instance.AddCardDatas(card.cardData);
        card.PutBack();
        await Took(card, AfterKeepMilliseconds);
    }

    /// <summary>
    /// Unlike a playing card, the view itself moves on into the player's row, so its offer state
    /// (scale, buttons, choice, drag lock) is reset first.
    /// </summary>
    private async Task KeepIntoRow(BaseCardItem card)
    {
        Raise(EventName.DisableClick);
        await Director.PlayRemoveFromCompnentAnim(rewardFloatCardCom, card.sectorCard, null, false);
        card.SetCardScale(BaseCardItem.SmallScale);
        card.baseCardBtns.Show(CardBtnShowType.None);
        card.ReUseInternalClick();
        card.IsChoose = false;
        // Undoes the drag lock that SpwanRwardCards put on the view when it was dealt.
        card.sectorCard.DisableDrag = false;
        var battle = BattleManager.Instance;
        switch (card)
        {
            case JokerItem joker:
                await battle.GetJokerItem(joker, true);
                // Counted here and not through Took, so a view that is neither joker nor
                // consumable leaves the offer without using up a pick.
                currentRewardCardNum++;
                break;
            case ExpendItem consumable:
                consumable.OnSave();
                await battle.GetExpendItem(consumable);
                currentRewardCardNum++;
                break;
        }

        await AfterTake(card, AfterKeepMilliseconds);
    }

    private async Task UseOffered(ExpendItem card)
    {
        Raise(EventName.DisableClick);
        card.baseCardBtns.Show(CardBtnShowType.None);
        await BattleManager.Instance.UseExpend(card, false, null, null);
        await Director.PlayCardSwimAnim(card.Transform, false, UseSwimSeconds, UseSwimStepSeconds);

        // The burn returns the view to its pool.
        await Director.PlayRemoveFromCompnentAnim(rewardFloatCardCom, card.sectorCard, null, true);
        await Took(card, AfterUseMilliseconds);
    }

    /// <summary>
    /// Counts the pick before AfterTake compares it with the pack's getCount. With getCount 2 and
    /// none taken, the first card gives 1 and the pack stays open while cards remain; the second
    /// gives 2 and ends it.
    /// </summary>
    private Task Took(BaseCardItem card, int pause)
    {
        currentRewardCardNum++;
        return AfterTake(card, pause);
    }

    private async Task AfterTake(BaseCardItem card, int pause)
    {
        // Removal has to precede the end check, which also ends the pack when the offer is empty,
        // and it keeps ClearRewardCard from animating a card already taken.
        CardOperationManager.RewardCards.Remove(card);
        await GameTask.Delay(pause);
        CheckRewardEndByChooseCard();
        Raise(EventName.EnableClick);
    }
}
