using Game.UI.Core;

/// <summary>The view of a consumable: its picture and tip; chosen, it shows its bubble, its Use and Remove buttons and its tips.</summary>
public sealed partial class ExpendItem : BaseCardItem
{
    private const string ExpendAtlas = "ExpendCard";

    public ExpendData mexpendData = null!;

    /// <summary>Where this consumable's score pop-ups appear.</summary>
    public TextLabel ScoreText = null!;

    /// <summary>The tip shown over the card, such as the level-up text of a planet.</summary>
    public TextLabel TipText = null!;

    public ExpendData expendData => mexpendData;

    protected override CardLayerType OwnLayerType => CardLayerType.Manual;

    protected override float OwnScale => SmallScale;

    public void Init(ExpendData expendData, bool IsUseInternalClick)
    {
        this.IsUseInternalClick = IsUseInternalClick;
        mexpendData = expendData;
        RefreshData();
        CheckBtnClickTotal();
        SetCardScale(SmallScale);
    }

    public override void RefreshData() => CardSprites.Show(BackGround, ExpendAtlas, mexpendData.GetIconString());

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

    /// <summary>Lifted, the consumable becomes the one chosen item, shows its bubble, buttons and tips and draws above its row.</summary>
    public override void UpPos(bool isPlaySound)
    {
        base.UpPos(isPlaySound);
        OpenInfoBubble();
        BubbleInfoHelper.Name = mexpendData.GetName();
        BubbleInfoHelper.Info = mexpendData.GetInfo();
        BubbleInfoHelper.infoTipsClasses.Add(mexpendData.GetCardInfoTipsClass());
        mexpendData.SetSecondaryInfo();
        BubbleInfoHelper.ShowBubbleInfo(this);
        CardOperationManager.Instance.MakeHandCardAndRewardCardOnlyOneChecked(this);
        BattleManager.CurrentChooseExpendItem = this;
        sectorCard.SetTopLayer();
        CardOperationManager.Instance.ShowBtnDetail(this);
        OnShowHandUseTutorial(true);
        OnShowMaxLimitTutorial(true);
    }

    public override void DownPos(bool isPlaySound)
    {
        base.DownPos(isPlaySound);
        BubbleInfoHelper.HideBubbleInfo(this);
        ClearCurrentChoice();
        sectorCard.SetOriginLayer();
        CardOperationManager.Instance.HideBtnDetail(this);
        OnShowHandUseTutorial(false);
        OnShowMaxLimitTutorial(false);
    }

    /// <summary>Left to right by world position.</summary>
    public override int CompareTo(BaseCardItem? other) => CompareByWorldX(other);

    /// <summary>The player took this reward consumable into a row: its choose-cards tip goes.</summary>
    public override void OnSave()
    {
        base.OnSave();
        OnShowHandUseTutorial(false);
    }

    public override void PutBack()
    {
        AnimManager.ResetPopUp(ScoreText);
        TipText.Text = string.Empty;
        base.PutBack();
    }

    protected override void Awake()
    {
        base.Awake();
        ScoreText = UITools.FindDeepChild<TextLabel>(Transform, "ScoreText")!;
        TipText = UITools.FindDeepChild<TextLabel>(Transform, "TipText")!;
        cardType = CardType.Expand;
        sectorCard.cardType = CardType.Expand;
    }

    private void ClearCurrentChoice()
    {
        if (BattleManager.CurrentChooseExpendItem == this)
        {
            BattleManager.CurrentChooseExpendItem = null;
        }
    }
}
