using System.Diagnostics.CodeAnalysis;
using Game.ObjPool;

/// <summary>
/// Putting cards, jokers and consumables on the table and taking them off: each comes as a pooled view bound to its
/// data and arrives through its row's animation, one after another.
/// </summary>
public sealed partial class BattleManager
{
    public const string CardItemPath = "UI/Card/CardItem";
    public const string JokerItemPath = "UI/Card/JokerItem";
    public const string ExpendItemPath = "UI/Card/ExpendItem";

    /// <summary>
    /// Fills the hand up to the hand size counted once at the start, card by card from the draw pile. Every card dealt
    /// this way is a card of the player's hand, so it always handles its own taps, whatever the flag says.
    /// </summary>
    [SuppressMessage("Style", "IDE0060", Justification = "Callers pass the flag; a refilled hand card is always tappable.")]
    public async Task GetCardToHand(bool isUserInternalClick)
    {
        var count = GamePropertyDataManager.Instance.GetHandMaxCount() - handCard.Count;
        for (var i = 0; i < count; i++)
        {
            await GetCardToHand(CardManager.Instance.GetCardList(), true);
        }
    }

    /// <summary>Deals one card into the hand; none deals nothing.</summary>
    public async Task GetCardToHand(CardData? cardData, bool isUserInternalClick)
    {
        if (cardData is null)
        {
            return;
        }

        var view = TakeView<CardItem>(CardItemPath);
        cardData.IsOut = true;
        view.Init(cardData, isUserInternalClick);
        handCard.Add(view);
        await AnimManager.Instance.PlayGetCardAnim(CardType.Card, view.sectorCard, false);
        SortHand();
    }

    /// <summary>Grants a joker of that row when a slot is free; callers start it without awaiting it.</summary>
    public async Task GetJokerToHand(int id)
    {
        if (JokerManager.Instance.IsJokerAdd())
        {
            await GetJokerItem(JokerManager.GetJokerData(id), true);
        }
    }

    /// <summary>Puts a joker on the table without a slot check; <paramref name="Istake"/> applies a passive joker's effects.</summary>
    public async Task GetJokerItem(JokerData jokerData, bool Istake)
    {
        var view = TakeView<JokerItem>(JokerItemPath);
        view.Init(jokerData, true);
        await GetJokerItem(view, Istake);
    }

    /// <summary>The view joins the held jokers (a reward taken from a pack is saved at once), then moves into the joker row.</summary>
    public async Task GetJokerItem(JokerItem jokerItem, bool Istake)
    {
        ArgumentNullException.ThrowIfNull(jokerItem);
        handJoker.Add(jokerItem);
        JokerManager.Instance.AddJokerData(jokerItem.mjokerData, Istake);
        PropManager.Instance.RecordRewardTaken(jokerItem.mjokerData);
        await AnimManager.Instance.PlayGetCardAnim(CardType.Joker, jokerItem.sectorCard, false);
    }

    /// <summary>Grants a consumable of that row when a slot is free; callers start it without awaiting it.</summary>
    public async Task GetExpendItemToHand(int id)
    {
        if (ExpendManager.Instance.HasRoomForGrant())
        {
            await GetExpendItem(ExpendManager.GetExpendData(id));
        }
    }

    public async Task GetExpendItemToHand(ExpendData expendData)
    {
        if (ExpendManager.Instance.HasRoomForGrant())
        {
            await GetExpendItem(expendData);
        }
    }

    /// <summary>Puts a consumable on the table without a slot check.</summary>
    public async Task GetExpendItem(ExpendData expendData)
    {
        var view = TakeView<ExpendItem>(ExpendItemPath);
        view.Init(expendData, true);
        await GetExpendItem(view);
    }

    /// <summary>The view joins the held consumables (a reward taken from a pack is saved at once), then moves into the consumable row.</summary>
    public async Task GetExpendItem(ExpendItem expendItem)
    {
        ArgumentNullException.ThrowIfNull(expendItem);
        expendItems.Add(expendItem);
        ExpendManager.Instance.AddExpendData(expendItem.mexpendData);
        PropManager.Instance.RecordRewardTaken(expendItem.mexpendData);
        await AnimManager.Instance.PlayGetCardAnim(CardType.Expand, expendItem.sectorCard, false);
    }

    /// <summary>The joker leaves the table and the joker rules (a passive joker is taken back); callers start it without awaiting it.</summary>
    public async Task RemoveWildsigil(JokerItem jokerItem, bool IsAnim)
    {
        handJoker.Remove(jokerItem);
        JokerManager.Instance.RemoveJokerData(jokerItem.mjokerData);
        if (IsAnim)
        {
            await AnimManager.Instance.PlayRemoveCardAnim(CardType.Joker, jokerItem.sectorCard, false);
        }
    }

    public void RemoveExpendCard(ExpendItem expendItem)
    {
        expendItems.Remove(expendItem);
        ExpendManager.Instance.RemoveExpendData(expendItem.mexpendData);
    }

    /// <summary>Destroys a held card for good: out of the hand and out of the owned deck; the view is not returned here.</summary>
    public void DestoryHandCard(CardItem cardItem)
    {
        handCard.Remove(cardItem);
        CardManager.Instance.RemoveCardDatas(cardItem.cardData);
    }

    /// <summary>A pooled view placed at the deck anchor, from which every new card is dealt.</summary>
    private static T TakeView<T>(string path)
        where T : BaseCardItem
    {
        var view = ObjPoolManager.Instance.TakeOut(path).OrNull()?.GetComponent<T>().OrNull()
            ?? throw new InvalidOperationException("The pool of " + path + " gave no " + typeof(T).Name + ".");
        if (AnimManager.Instance.cardTrans is { } deck)
        {
            view.Transform.Position = deck.Position;
        }

        return view;
    }
}
