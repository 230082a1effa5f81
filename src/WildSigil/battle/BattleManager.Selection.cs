/// <summary>The selection of hand cards and the chosen joker and consumable views.</summary>
public sealed partial class BattleManager
{
    /// <summary>At most this many hand cards are selected.</summary>
    private const int MaxCheckedCards = 5;

    /// <summary>The hand's sort mode, read by the playing-card views' order.</summary>
    public HandCardSort handCardSortEnum = HandCardSort.Count;

    /// <summary>The consumable view raised for use, or none.</summary>
    public static ExpendItem? CurrentChooseExpendItem { get; set; }

    /// <summary>The joker view raised, or none.</summary>
    public static BaseCardItem? CurrentChooseJokerItem { get; set; }

    public int GetCheckHandCardCount() => checkeCard.Count;

    /// <summary>Fewer than five hand cards are selected.</summary>
    public bool IsChooseHandCard() => checkeCard.Count < MaxCheckedCards;

    public void AddCheckCard(CardItem card) => checkeCard.Add(card);

    public void RemoveCheckCard(CardItem card) => checkeCard.Remove(card);

    /// <summary>Re-detects the selection's hand type while a level is open and raises "UIHandShape".</summary>
    public void ReFreshHandShape()
    {
        if (IsOpen)
        {
            EventDispatcher.Instance.TriggerEvent(EventName.UIHandShape);
        }
    }

    /// <summary>Re-shows the chosen consumable's action buttons for the new selection.</summary>
    public void RunCurrentChooseExpendItem()
    {
    }
}
