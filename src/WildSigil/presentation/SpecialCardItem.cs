/// <summary>
/// A joker or consumable view. Lifted, it shows its info bubble, becomes the one chosen item across the reward cards,
/// held jokers and consumables, draws above its row and shows its buttons; lowered, it gives all of that up.
/// </summary>
public abstract class SpecialCardItem : BaseCardItem
{
    protected override CardLayerType OwnLayerType => CardLayerType.Manual;

    protected override float OwnScale => SmallScale;

    public override void ClickSelectEvent()
    {
        if (IsUseInternalClick)
        {
            UpPos(true);
        }
    }

    public override void ClickCancelSelectEvent()
    {
        if (IsUseInternalClick)
        {
            DownPos(true);
        }
    }

    public override void UpPos(bool isPlaySound)
    {
        base.UpPos(isPlaySound);
        OpenInfoBubble();
        FillInfoBubble();
        BubbleInfoHelper.ShowBubbleInfo(this);
        CardOperationManager.Instance.MakeHandCardAndRewardCardOnlyOneChecked(this);
        SetCurrentChoice(true);
        sectorCard.SetTopLayer();
        CardOperationManager.Instance.ShowBtnDetail(this);
        ShowTips(true);
    }

    public override void DownPos(bool isPlaySound)
    {
        base.DownPos(isPlaySound);
        BubbleInfoHelper.HideBubbleInfo(this);
        SetCurrentChoice(false);
        sectorCard.SetOriginLayer();
        CardOperationManager.Instance.HideBtnDetail(this);
        ShowTips(false);
    }

    /// <summary>Left to right by world position.</summary>
    public override int CompareTo(BaseCardItem? other) => CompareByWorldX(other);

    /// <summary>Name, text, tag row and side entries of the bubble, in that order (building the text may add rows).</summary>
    protected abstract void FillInfoBubble();

    /// <summary>Becomes the battle state's chosen item of its kind, or stops being it.</summary>
    protected abstract void SetCurrentChoice(bool chosen);

    /// <summary>The battle screen's tips about this view, shown while it is chosen.</summary>
    protected abstract void ShowTips(bool isShow);
}
