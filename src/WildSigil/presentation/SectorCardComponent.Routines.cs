using System.Numerics;

/// <summary>Cards leaving a row: into the played row, given up for good, or handed to a consumable's use; and the re-lays that follow.</summary>
public sealed partial class SectorCardComponent
{
    /// <summary>A hand card moves into the played row (the row's slide is not awaited) and the hand closes up.</summary>
    public async Task RemoveOnPickUp(SectorCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (!_mCardList.Contains(card))
        {
            return;
        }

        card.transRoot.LocalPosition = Vector3.Zero;
        _outCardList.Add(card);
        _mCardList.Remove(card);
        RefreshOutHandCardTransomInfo();
        card.cardAnim.PauseFloatAnim(false);
        SortOutCardPostionARotate(Timings.outCardSpeed, PickDownSound).Forget();
        RefreshHandCardTransomInfo();
        await SortHandCardPostionARotateOnOutCard(Timings.outCardSpeed, false, false, null, false);
    }

    /// <summary>
    /// Takes the card out and gives it up: a playing card flies off (or burns away), a joker or consumable burns away;
    /// it returns to its pool and the row closes up. A card not in the row is still animated away.
    /// </summary>
    public async Task Remove(CardType cardType, SectorCard card, bool isPlayDissolve)
    {
        ArgumentNullException.ThrowIfNull(card);
        card.cardAnim.PauseFloatAnim(false);
        card.transRoot.LocalPosition = Vector3.Zero;
        _mCardList.Remove(card);
        RefreshHandCardTransomInfo();
        if (cardType == CardType.Card)
        {
            await CardAnim.PlayCardGiveUpAnim(card.baseCardItem, Timings.giveupCardSpeed, isPlayDissolve);
            await SortHandCardPostionARotateOnGiveUpCard(Timings.giveupCardSpeed);
            return;
        }

        card.baseCardItem.Shadow.OrNull()?.SceneObject.SetActive(false);
        await CardAnim.PlayNoCardGiveUpAnim(card, Timings.giveupNoCardSpeed);
        await SortHandCardPostionARotateOnGiveUpCard(Timings.giveupNoCardWaitSortSpeed);
    }

    /// <summary>
    /// A consumable leaves its row: burnt away, or (for its use) left straight and unlifted outside every row and pool
    /// for the use to move on. The row's closing up is not awaited.
    /// </summary>
    public async Task RemoveExpendCard(SectorCard card, bool isPlayDissolve)
    {
        ArgumentNullException.ThrowIfNull(card);
        _mCardList.Remove(card);
        card.cardAnim.PauseFloatAnim(false);
        if (isPlayDissolve)
        {
            card.baseCardItem.Shadow.OrNull()?.SceneObject.SetActive(false);
            await CardAnim.PlayNoCardGiveUpAnim(card, Timings.giveupNoCardSpeed);
        }
        else
        {
            card.Transform.LocalEulerAngles = Vector3.Zero;
            card.transRoot.LocalPosition = Vector3.Zero;
        }

        RefreshHandCardTransomInfo();
        SortHandCardPostionARotateOnGiveUpCard(Timings.giveupNoCardWaitSortSpeed).Forget();
    }

    /// <summary>Every card not being dragged flies to its slot; ends when they have arrived and straightened.</summary>
    public Task SortHandCardPostionARotateOnGetCard(float duration, bool isPlayDissolve, SectorCard? card, bool isCheckPos) =>
        SortToSlots(duration, isGetMode: true, isPlayDissolve, card, isCheckPos);

    public Task SortHandCardPostionARotateOnOutCard(float duration, bool isGetMode, bool isPlayDissolve, SectorCard? card, bool isCheckPos) =>
        SortToSlots(duration, isGetMode, isPlayDissolve, card, isCheckPos);

    /// <summary>The row closes up after a card left it; each card floats again when it arrives.</summary>
    public Task SortHandCardPostionARotateOnGiveUpCard(float duration)
    {
        var reset = Timings.cardResetRotateSpeed;
        for (var i = 0; i < _mCardList.Count && i < _mTargetPositions.Count; i++)
        {
            var card = _mCardList[i];
            if (!card.isDrag)
            {
                card.cardAnim.PlaySortAnim(card, _mTargetPositions[i], _mTargetRotations[i], duration, reset, FloatAgain, false);
            }
        }

        return AnimManager.Wait(duration + reset);
    }

    /// <summary>Every played card moves to its place in the played row, flat and straight.</summary>
    public Task SortOutCardPostionARotate(float duration, Action? callBack)
    {
        var reset = Timings.cardResetRotateSpeed;
        for (var i = 0; i < _outCardList.Count && i < _outTargetPositions.Count; i++)
        {
            var card = _outCardList[i];
            card.cardAnim.PlaySortOutCardAnim(card, _outTargetPositions[i], Quaternion.Identity, duration, reset, callBack);
        }

        return AnimManager.Wait(duration + reset);
    }

    private Task SortToSlots(float duration, bool isGetMode, bool isPlayDissolve, SectorCard? dealt, bool isCheckPos)
    {
        var reset = Timings.cardResetRotateSpeed;
        for (var i = 0; i < _mCardList.Count && i < _mTargetPositions.Count; i++)
        {
            var card = _mCardList[i];
            if (!card.isDrag)
            {
                card.cardAnim.PlaySortAnimOnGetCard(card, _mTargetPositions[i], _mTargetRotations[i], duration, reset, isPlayDissolve && card == dealt, isCheckPos, isGetMode).Forget();
            }
        }

        return AnimManager.Wait(duration + reset);
    }
}
