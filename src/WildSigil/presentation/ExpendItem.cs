
/// <summary>The view of a consumable: its picture and tip; chosen, it shows its bubble, its Use and Remove buttons and its tips.</summary>
public sealed partial class ExpendItem : SpecialCardItem
{
    private const string ExpendAtlas = "ExpendCard";

    public ExpendData mexpendData = null!;

    /// <summary>The tip shown over the card, such as the level-up text of a planet.</summary>
    public TextLabel TipText = null!;

    public ExpendData expendData => mexpendData;

    public void Init(ExpendData expendData, bool IsUseInternalClick)
    {
        this.IsUseInternalClick = IsUseInternalClick;
        mexpendData = expendData;
        RefreshData();
        CheckBtnClickTotal();
        SetCardScale(SmallScale);
    }

    public override void RefreshData() => CardSprites.Show(BackGround, ExpendAtlas, mexpendData.GetIconString());

    /// <summary>The player took this reward consumable into a row: its choose-cards tip goes.</summary>
    public override void OnSave()
    {
        base.OnSave();
        OnShowHandUseTutorial(false);
    }

    public override void PutBack()
    {
        TipText.Text = string.Empty;
        base.PutBack();
    }

    protected override void FillInfoBubble()
    {
        BubbleInfoHelper.Name = mexpendData.GetName();
        BubbleInfoHelper.Info = mexpendData.GetInfo();
        BubbleInfoHelper.infoTipsClasses.Add(mexpendData.GetCardInfoTipsClass());
        mexpendData.SetSecondaryInfo();
    }

    protected override void SetCurrentChoice(bool chosen)
    {
        if (chosen)
        {
            BattleManager.CurrentChooseExpendItem = this;
        }
        else
        {
            ClearCurrentChoice();
        }
    }

    protected override void ShowTips(bool isShow)
    {
        OnShowHandUseTutorial(isShow);
        OnShowMaxLimitTutorial(isShow);
    }

    protected override void Awake()
    {
        base.Awake();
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
