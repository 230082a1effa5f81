using Game.UI.Core;

/// <summary>The view of a joker.</summary>
public sealed class JokerItem : BaseCardItem
{
    public JokerData mjokerData = null!;

    /// <summary>Where this joker's score pop-ups appear.</summary>
    public TextLabel ScoreText = null!;

    public JokerData jokerData => mjokerData;

    public void Init(JokerData jokerData, bool IsUseInternalClick)
    {
        this.IsUseInternalClick = IsUseInternalClick;
        mjokerData = jokerData;
        RefreshData();
        SetCardScale(SmallScale);
    }

    /// <summary>Left to right by world position.</summary>
    public override int CompareTo(BaseCardItem? other) => CompareByWorldX(other);

    protected override void Awake()
    {
        base.Awake();
        ScoreText = UITools.FindDeepChild<TextLabel>(Transform, "ScoreText")!;
        cardType = CardType.Joker;
        sectorCard.cardLayerType = CardLayerType.Manual;
        sectorCard.cardType = CardType.Joker;
    }
}
