/// <summary>The selection and the questions scoring, jokers, consumables and the screens ask about the table.</summary>
public sealed partial class BattleManager
{
    private const int MaxSelectedCards = 5;

    /// <summary>True while fewer than five cards are selected; the card views refuse a sixth.</summary>
    public bool IsChooseHandCard() => checkeCard.Count < MaxSelectedCards;

    public void AddCheckCard(CardItem cardItem) => checkeCard.Add(cardItem);

    public void RemoveCheckCard(CardItem cardItem) => checkeCard.Remove(cardItem);

    /// <summary>Called whenever the selection changes: a raised consumable re-shows its buttons, so its Use follows the selection.</summary>
    public void RunCurrentChooseExpendItem()
    {
        if (CurrentChooseExpendItem is { } raised)
        {
            CardOperationManager.Instance.ShowBtnDetail(raised);
        }
    }

    public int GetCheckHandCardCount() => checkeCard.Count;

    public int GetOutHandCardCount() => outHandCard.Count;

    /// <summary>Times the hand type was played in this level.</summary>
    public int GetShapeOutNum(cfg.cardShapeType cardShapeType) =>
        GamePropertyDataManager.Instance.gameMainData.playHandShapeCount[(int)cardShapeType];

    /// <summary>The hand type's level; 1 when no run exists.</summary>
    public int GetShapeLevel(cfg.cardShapeType cardShapeType) => GamePropertyDataManager.Instance.GetShapeLevel((int)cardShapeType);

    /// <summary>Played cards of that rank, Stone cards left out.</summary>
    public int GetOutHandCardNum(int size)
    {
        var count = 0;
        foreach (var card in outHandCard)
        {
            if (card.cardData.EqualitySize(size))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The first held card of the lowest rank (Stone cards by their row's rank); none for an empty hand.</summary>
    public CardItem? GetMinHandCard()
    {
        CardItem? lowest = null;
        foreach (var card in handCard)
        {
            if (lowest == null || card.cardData.GetSize() < lowest.cardData.GetSize())
            {
                lowest = card;
            }
        }

        return lowest;
    }

    /// <summary>The hand type's chips at its level, without the boss divisor.</summary>
    public int GetCurrentCardShapeChip(cfg.cardShapeType cardShapeType)
    {
        var row = ConfigController.Instance.GetCardShape(cardShapeType);
        return unchecked(row.Chip + (row.ChipReward * (GetShapeLevel(cardShapeType) - 1)));
    }

    /// <summary>The hand type's multiplier at its level, without the boss divisor.</summary>
    public int GetCurrentCardShapeMult(cfg.cardShapeType cardShapeType)
    {
        var row = ConfigController.Instance.GetCardShape(cardShapeType);
        return unchecked(row.Mult + (row.MultReward * (GetShapeLevel(cardShapeType) - 1)));
    }

    public List<CardItem> GetOutHandCard() => outHandCard;

    public List<CardItem> GetCheckCard() => checkeCard;

    public List<CardItem> GetHandCard() => handCard;

    public List<JokerItem> GetHandJoker() => handJoker;

    public List<ExpendItem> GetHandExpend() => expendItems;

    /// <summary>A selection and a hand left: the play button acts only then.</summary>
    public bool IsOutCardOk() => checkeCard.Count > 0 && GamePropertyDataManager.Instance.GetPlayHandNum() > 0;

    /// <summary>A selection and a discard left: the discard button acts only then.</summary>
    public bool IsDiscordOk() => checkeCard.Count > 0 && GamePropertyDataManager.Instance.GetDiscardHandNum() > 0;

    /// <summary>Stores the sort mode, re-sorts the hand and has the hand row laid out in that order.</summary>
    public void SetCardSort(HandCardSort cardSort)
    {
        handCardSortEnum = cardSort;
        SortHand();
        AnimManager.Instance.SetCardSort(handCard);
    }

    /// <summary>Puts the jokers in left-to-right screen order, the order in which they act.</summary>
    public void SetJokerSort() => handJoker.Sort();

    private void SortHand() => handCard.Sort();
}
