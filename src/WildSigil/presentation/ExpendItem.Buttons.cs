/// <summary>A consumable's buttons and the battle screen's tips about it.</summary>
public sealed partial class ExpendItem
{
    private const string LimitTipKey = "Exceeding the limit, please remove a discard card first";
    private static readonly Color UseDisableLogColor = new(255 / 255f, 235 / 255f, 4 / 255f);

    /// <summary>Use starts the use routine, UseDisable explains, Remove sells the consumable; the other flags do nothing.</summary>
    public override void OnBtnClickTotal(BaseCardItem item, CardBtnShowType type)
    {
        switch (type)
        {
            case CardBtnShowType.UseDisable:
                TemraDebug.Log("说明消耗牌不能使用的原因是...", UseDisableLogColor);
                NoticeHelper.ShowNotcie(mexpendData.GetInfo(), 2);
                break;
            case CardBtnShowType.Use:
                baseCardBtns.Show(CardBtnShowType.None);
                if (!mexpendData.IsUse())
                {
                    TemraDebug.LogError("mexpendData use error!");
                    return;
                }

                BubbleInfoHelper.HideBubbleInfo(this);
                UseFromButton().Forget();
                break;
            case CardBtnShowType.Remove:
                BubbleInfoHelper.HideBubbleInfo(this);
                BattleManager.Instance.RemoveExpendCard(this);
                AnimManager.Instance.PlayRemoveCardAnim(CardType.Expand, sectorCard, true).Forget();
                baseCardBtns.Show(CardBtnShowType.None);
                OnShowMaxLimitTutorial(false);
                OnShowHandUseTutorial(false);
                ClearCurrentChoice();
                break;
        }
    }

    /// <summary>Called by the consumable rules when a use starts: both tips go.</summary>
    public void OnUse()
    {
        OnShowHandUseTutorial(false);
        OnShowMaxLimitTutorial(false);
    }

    /// <summary>A consumable that works on chosen cards asks for them while the hand holds any.</summary>
    public void OnShowHandUseTutorial(bool isShow)
    {
        if (mexpendData.expendCard.ChooseNum < 1)
        {
            return;
        }

        if (!isShow)
        {
            BattleHelper.HideTips(cfg.ItemType.Card);
        }
        else if (BattleManager.Instance.handCard.Count > 0)
        {
            BattleHelper.ShowTips(cfg.ItemType.Card, mexpendData.GetInfo());
        }
    }

    /// <summary>
    /// A reward consumable chosen while every consumable slot is taken shows the limit tip; a hidden row is not full,
    /// and there is nothing to remove from it.
    /// </summary>
    public void OnShowMaxLimitTutorial(bool isShow)
    {
        if (!isShow)
        {
            BattleHelper.HideTips(cfg.ItemType.ExpendCard);
        }
        else if (ExpendManager.IsRowShown() && !ExpendManager.Instance.IsAllowAdd() && !IsUseInternalClick)
        {
            BattleHelper.ShowTips(cfg.ItemType.ExpendCard, LimitTipKey);
        }
    }

    /// <summary>
    /// The use between its two notifications. The end is raised whether the use completes, fails or is cut short, so a
    /// listener (the reward screen fades its background meanwhile) is never left waiting.
    /// </summary>
    private async Task UseFromButton()
    {
        GameResponse.OnBeginUseExpend?.Invoke(this);
        try
        {
            await BattleManager.Instance.UseExpend(this, true, null, null);
        }
        finally
        {
            GameResponse.OnEndUseExpend?.Invoke(this);
        }
    }
}
