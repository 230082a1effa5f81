using Game.UI.Core;

/// <summary>The view of a consumable.</summary>
public sealed class ExpendItem : BaseCardItem
{
    public ExpendData mexpendData = null!;

    /// <summary>Where this consumable's score pop-ups appear.</summary>
    public TextLabel ScoreText = null!;

    /// <summary>The tip shown over the card, such as the level-up text of a planet.</summary>
    public TextLabel TipText = null!;

    public ExpendData expendData => mexpendData;

    public void Init(ExpendData expendData, bool IsUseInternalClick)
    {
        this.IsUseInternalClick = IsUseInternalClick;
        mexpendData = expendData;
        RefreshData();
        SetCardScale(SmallScale);
    }

    /// <summary>Left to right by world position.</summary>
    public override int CompareTo(BaseCardItem? other) => CompareByWorldX(other);

    /// <summary>Called by the consumable rules when a use starts.</summary>
    public void OnUse()
    {
    }

    /// <summary>Use starts the use (tested once more) between the two use notifications; UseDisable shows why it cannot be used.</summary>
    public override void OnBtnClickTotal(BaseCardItem item, CardBtnShowType type)
    {
        switch (type)
        {
            case CardBtnShowType.Use when !mexpendData.IsUse():
                TemraDebug.LogError("mexpendData use error!");
                break;
            case CardBtnShowType.Use:
                BubbleInfoHelper.HideBubbleInfo();
                UseFromButton().Forget();
                break;
            case CardBtnShowType.UseDisable:
                NoticeHelper.ShowNotcie(mexpendData.GetInfo(), 2);
                break;
        }
    }

    /// <summary>The end notification is raised however the use ends, so that a listener is never left waiting.</summary>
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

    protected override void Awake()
    {
        base.Awake();
        ScoreText = UITools.FindDeepChild<TextLabel>(Transform, "ScoreText")!;
        TipText = UITools.FindDeepChild<TextLabel>(Transform, "TipText")!;
        cardType = CardType.Expand;
        sectorCard.cardLayerType = CardLayerType.Manual;
        sectorCard.cardType = CardType.Expand;
    }
}
