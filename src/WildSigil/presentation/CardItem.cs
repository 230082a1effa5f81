using Game.UI.Core;

/// <summary>The view of a playing card.</summary>
public sealed class CardItem : BaseCardItem
{
    public CardData cardData = null!;

    /// <summary>Where this card's score pop-ups appear.</summary>
    public TextLabel ScoreText = null!;

    /// <summary>Binds a pooled view to a card, unchosen, at the playing-card scale.</summary>
    public void Init(CardData cardData, bool IsUseInternalClick)
    {
        IsChoose = false;
        this.IsUseInternalClick = IsUseInternalClick;
        this.cardData = cardData;
        SetCardScale(BigScale);
        RefreshData();
    }

    /// <summary>Chooses the card into the selection; refused when it is chosen or five cards are.</summary>
    public override void SelectByOutside()
    {
        var battle = BattleManager.Instance;
        if (IsChoose || !battle.IsChooseHandCard())
        {
            return;
        }

        UpPos(true);
        battle.AddCheckCard(this);
        battle.RunCurrentChooseExpendItem();
        battle.ReFreshHandShape();
    }

    public override void CancelByOutsize()
    {
        if (!IsChoose)
        {
            return;
        }

        var battle = BattleManager.Instance;
        DownPos(true);
        battle.RemoveCheckCard(this);
        battle.RunCurrentChooseExpendItem();
        battle.ReFreshHandShape();
    }

    /// <summary>
    /// Stone cards after all others; by rank (higher first, then suit) in the Count sort mode and between two stone
    /// cards, otherwise by suit first, then higher rank.
    /// </summary>
    public override int CompareTo(BaseCardItem? other)
    {
        if (other is not CardItem { cardData: { } otherData })
        {
            return 0;
        }

        var stone = cardData.IsStone();
        if (stone != otherData.IsStone())
        {
            return stone ? 1 : -1;
        }

        if (stone || BattleManager.Instance.handCardSortEnum == HandCardSort.Count)
        {
            return cardData.CompareTo(otherData);
        }

        var bySuit = cardData.GetCardType().CompareTo(otherData.GetCardType());
        return bySuit != 0 ? bySuit : otherData.GetSize().CompareTo(cardData.GetSize());
    }

    /// <summary>Also clears the card's scoring flags before the view goes back to its pool.</summary>
    public override void PutBack()
    {
        cardData.isScore = false;
        cardData.isScoring = false;
        base.PutBack();
    }

    protected override void Awake()
    {
        base.Awake();
        ScoreText = UITools.FindDeepChild<TextLabel>(Transform, "ScoreText")!;
        cardType = CardType.Card;
        sectorCard.cardType = CardType.Card;
    }
}
