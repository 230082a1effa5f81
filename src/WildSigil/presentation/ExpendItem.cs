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
