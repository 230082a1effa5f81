/// <summary>The end of a pack (enough cards taken, or skipped), the next pack or the next level, and the background while a held consumable is used.</summary>
public sealed partial class Panel_RewardSelect
{
    private const int AfterClearMilliseconds = 1000;
    private const float BackgroundFadeSeconds = 0.2f;

    private Tween? backgroundFade;

    public void OnClickSkipBtn()
    {
        WildsigilEvent.SkipRewardClick();
        PropManager.Instance.SkipRewardPack();
        currentRewardPackNum++;
        CheckRewardEnd();
    }

    /// <summary>
    /// Ends the pack once the player took as many cards as it allows, or once nothing is left on offer (a pack whose
    /// pool was too small, or no pack at all), so that a level without a skip button is never stuck.
    /// </summary>
    public void CheckRewardEndByChooseCard()
    {
        var pack = PropManager.Instance.currentCardPackInfo;
        if (pack is null || currentRewardCardNum >= pack.getCount || CardOperationManager.RewardCards.Count == 0)
        {
            currentRewardPackNum++;
            CheckRewardEnd();
        }
    }

    public void CheckRewardEnd()
    {
        if (currentRewardPackNum < GamePropertyDataManager.Instance.levelConfigData.GetCardNum())
        {
            ClearRewardDeskAndNextReward();
        }
        else
        {
            NextLevel();
        }
    }

    public void ClearRewardDeskAndNextReward() => NextPack().Forget();

    public void NextLevel() => Leave().Forget();

    public Task ClearHandsCard()
    {
        foreach (var card in HandCards)
        {
            card.CancelByOutsize();
        }

        return Director.PlayHandCardRemoveOnWinAnim();
    }

    public async Task ClearRewardCard()
    {
        if (CardOperationManager.RewardCards.Count > 0)
        {
            await Director.PlayRemoveOutHandCard(rewardFloatCardCom, CardOperationManager.RewardCards, false);
        }
    }

    public void DownPosAllRewardCard()
    {
        foreach (var card in CardOperationManager.RewardCards)
        {
            card.CancelByOutsize();
        }
    }

    public void OnBeginUseExpend(BaseCardItem card)
    {
        backgroundFade?.Kill();
        RewardBG_CanvasGroup.Interactable = false;
        backgroundFade = RewardBG_CanvasGroup.AnimateAlpha(0, BackgroundFadeSeconds).WhenCompleted(() =>
        {
            RewardBG.SceneObject.SetActive(false);
            RewardBG_CanvasGroup.Interactable = true;
        });
    }

    /// <summary>The background comes back, and takes presses again even when the use ended before its fade-out did.</summary>
    public void OnEndUseExpend(BaseCardItem card)
    {
        RewardBG.SceneObject.SetActive(true);
        backgroundFade?.Kill();
        RewardBG_CanvasGroup.Interactable = true;
        backgroundFade = RewardBG_CanvasGroup.AnimateAlpha(1, BackgroundFadeSeconds);
    }

    /// <summary>Places a view made by the developer hook among the offered rewards and deals it in.</summary>
    public void AttachRewardCardToFloatAndAddClickEventByEditor(BaseCardItem view)
    {
        ArgumentNullException.ThrowIfNull(view);
        CardOperationManager.RewardCards.Add(view);
        DealAddedCard(view).Forget();
    }

    private async Task DealAddedCard(BaseCardItem view)
    {
        await Director.PlayGetCardAnim(rewardFloatCardCom, view.sectorCard, -1);
        HookRewardCard(view);
    }

    private async Task NextPack()
    {
        textChoose.SceneObject.SetActive(false);
        skipBtn.SceneObject.SetActive(false);
        Raise(EventName.DisableClick);
        await ClearTable();
        await PlayOpenCardAnim(false, true);
        await ShowRewardInDesk();
        Raise(EventName.EnableClick);
        EndPackWhenNothingOffered();
    }

    private async Task Leave()
    {
        Raise(EventName.DisableClick);
        await ClearTable();
        Hide(false);
        BattleManager.CurrentChooseExpendItem = null;
        BattleManager.Instance.StartBattleId(LevelOpenType.Next, levelId + 1);
        Raise(EventName.EnableClick);
    }

    /// <summary>The pack's hand and its cards not taken leave together; a second later the table is clear.</summary>
    private async Task ClearTable()
    {
        DownPosAllRewardCard();
        await Task.WhenAll(ClearHandsCard(), ClearRewardCard());
        await GameTask.Delay(AfterClearMilliseconds);
        BattleManager.CurrentChooseExpendItem = null;
    }
}
