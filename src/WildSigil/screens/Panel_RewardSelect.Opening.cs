using System.Globalization;
using System.Numerics;
using Game.UI;

/// <summary>The reward screen's opening: the packs deal in, one opens, and its cards (with the hand, for some kinds) are dealt.</summary>
public sealed partial class Panel_RewardSelect
{
    private const float ShakeStrength = 14;
    private const int ShakeVibrato = 16;
    private const float ShakeRandomness = 90;
    private const float PackDealScale = 0.14f;
    private const int AfterPacksDealtMilliseconds = 500;
    private const int NoPackDealt = -1;

    /// <summary>The opening sequence started by the last show.</summary>
    private Task? opening;

    /// <summary>The build and deal of the pack <see cref="dealtPackNum"/>; a second opening of that pack waits for it instead.</summary>
    private Task? packDeal;

    private int dealtPackNum = NoPackDealt;

    private static AnimManager Director => AnimManager.Instance;

    /// <summary>The tutorial's opening of the first pack; a pack this screen is already opening or has dealt is not dealt again.</summary>
    public void HandGetReward(Action? action)
    {
        PropManager.Instance.IsOpenRewardWindow = true;
        TutorialOpening(action).Forget();
    }

    /// <summary>Optionally deals the pack views in, then optionally opens one of them.</summary>
    public async Task PlayOpenCardAnim(bool isPlayGetCard, bool PlayOpenCardPack)
    {
        OpenCardPanel.SceneObject.SetActive(true);
        if (isPlayGetCard)
        {
            await DealPacksIn();
        }

        if (PlayOpenCardPack)
        {
            await OpenOnePack(!isPlayGetCard);
        }
    }

    /// <summary>Builds the current pack under its seed and deals it; the same pack is built and dealt once.</summary>
    public Task ShowRewardInDesk()
    {
        if (packDeal is not null && dealtPackNum == currentRewardPackNum)
        {
            return packDeal;
        }

        dealtPackNum = currentRewardPackNum;
        packDeal = BuildAndDealPack();
        return packDeal;
    }

    /// <summary>Deals the offered views into the reward row, one after the other, then hooks their taps and buttons.</summary>
    public async Task SpwanRwardCards()
    {
        var offered = CardOperationManager.RewardCards.ToArray();
        foreach (var view in offered)
        {
            await Director.PlayGetCardAnim(rewardFloatCardCom, view.sectorCard, -1);
        }

        foreach (var view in offered)
        {
            HookRewardCard(view);
            view.sectorCard.DisableDrag = true;
        }
    }

    /// <summary>Fills the battle's hand and lets its cards be chosen for a consumable of the pack.</summary>
    public async Task SpwanHandsCards()
    {
        HandCards.Clear();
        var battle = BattleManager.Instance;
        await battle.GetCardToHand(true);
        foreach (var card in battle.handCard)
        {
            HandCards.Add(card);
            card.baseCardBtns.OnClickTotal = OnClickHandsCardBtn;
            card.sectorCard.OnClickSelfEvent = OnClickHandsCard;
        }
    }

    private async Task OpenSequence()
    {
        Raise(EventName.DisableClick);
        if (!notDiscreteConfig.Data1.Contains(levelId))
        {
            await PlayOpenCardAnim(true, true);
        }

        await ShowRewardInDesk();
        Raise(EventName.EnableClick);
        Raise(EventName.ShowBattleShop);
        StartLevelGuide();
        EndPackWhenNothingOffered();
    }

    private async Task TutorialOpening(Action? action)
    {
        Raise(EventName.DisableClick);
        if (opening is { IsCompleted: false } running)
        {
            await running;
        }

        if (dealtPackNum != currentRewardPackNum)
        {
            await OpenOnePack(false);
        }

        await ShowRewardInDesk();
        Raise(EventName.EnableClick);
        Raise(EventName.ShowBattleShop);
        action?.Invoke();
    }

    private async Task DealPacksIn()
    {
        var packs = Math.Min(GamePropertyDataManager.Instance.levelConfigData.GetCardNum(), CardPackages.Length);
        UIManager.Instance.ShowWindow<Panel_Battle>();
        var speed = Director.animSpeedConfig.openCardMoveSpeed;
        for (var i = currentRewardPackNum; i < packs; i++)
        {
            var pack = CardPackages[i];
            pack.isNoClick = true;
            pack.cardType = CardType.Card;
            pack.Transform.LocalScale = Vector3.One * PackDealScale;
            pack.SceneObject.SetActive(true);
            _ = pack.Transform.AnimateScale(1, speed);
            await Director.PlayGetOpenCardAnim(cardPakageTargetPos, pack, speed);
        }

        await GameTask.Delay(AfterPacksDealtMilliseconds);
    }

    private Task OpenOnePack(bool relayOut) => Director.PlayOpenCardPackageAnim(
        cardPakageTargetPos, relayOut, ParticalReady, ParticalRelease, () => OpenCardPanel.SceneObject.SetActive(false), ShakeStrength, ShakeVibrato, ShakeRandomness);

    private async Task BuildAndDealPack()
    {
        var offered = CardOperationManager.RewardCards;
        offered.Clear();
        currentRewardCardNum = 0;
        var run = GamePropertyDataManager.Instance;
        var seed = run.GetRandomSeed(SeedDefine.levelReward + currentRewardPackNum.ToString(CultureInfo.InvariantCulture));
        var pack = PropManager.Instance.SpwanRewardCard(rewardCardsParent, offered, seed);
        currentRewardCardNum = PropManager.Instance.GetRewardTakenCount();
        await SpwanRwardCards();
        if (pack?.packType is cfg.ItemType.Tarot or cfg.ItemType.Phantom)
        {
            await SpwanHandsCards();
        }

        var take = pack?.getCount ?? 0;
        textChoose.Text = string.Format(CultureInfo.InvariantCulture, take == 1 ? chooseOneCardTip : chooseCardTip, take);
        textChoose.SceneObject.SetActive(pack?.maxCount > 1);
        skipBtn.SceneObject.SetActive(BattleManager.Instance.IsShowRewardSkip());
    }

    /// <summary>A pack that offers nothing has nothing to take: it ends at once.</summary>
    private void EndPackWhenNothingOffered()
    {
        if (CardOperationManager.RewardCards.Count == 0)
        {
            CheckRewardEndByChooseCard();
        }
    }

    private void StartLevelGuide()
    {
        if (discreteConfig.Data3.TryGetValue(levelId, out var guide))
        {
            GuideManager.Instance.StartGuide(guide);
        }
    }

    /// <summary>A new showing starts with no pack on the pack row.</summary>
    private void ResetPackRow()
    {
        cardPakageTargetPos._mCardList.Clear();
        foreach (var pack in CardPackages)
        {
            pack.SceneObject.SetActive(false);
        }

        OpenCardPanel.SceneObject.SetActive(false);
    }

    private void HookRewardCard(BaseCardItem view)
    {
        view.baseCardBtns.OnClickTotal = OnClickRewardCardBtn;
        view.sectorCard.OnClickSelfEvent = OnClickRewardCard;
    }
}
