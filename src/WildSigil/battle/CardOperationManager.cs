using Game;

/// <summary>Which action buttons a chosen view shows, and one chosen item at a time across reward cards, held jokers and consumables.</summary>
public sealed class CardOperationManager : Singleton<CardOperationManager>
{
    /// <summary>The views of the pack on the reward screen, in row order.</summary>
    public static readonly List<BaseCardItem> RewardCards = [];

    /// <summary>Computes the view's button flags from its kind, row, choice, the free slots and whether it can be used now.</summary>
    public void ShowBtnDetail(BaseCardItem baseCardItem)
    {
        ArgumentNullException.ThrowIfNull(baseCardItem);
        var own = baseCardItem.IsUseInternalClick;
        var flags = baseCardItem switch
        {
            CardItem => own ? CardBtnShowType.None : CardBtnShowType.Save,
            JokerItem when own => baseCardItem.IsChoose ? CardBtnShowType.Remove : CardBtnShowType.None,
            JokerItem => BattleManager.Instance.handJoker.Count < GamePropertyDataManager.Instance.GetJokerMaxCount()
                ? CardBtnShowType.Save : CardBtnShowType.SaveDisable,
            ExpendItem item => UseFlag(item) | (own
                ? (item.IsChoose ? CardBtnShowType.Remove : CardBtnShowType.None)
                : (ExpendManager.Instance.IsAllowAdd() ? CardBtnShowType.Save : CardBtnShowType.SaveDisable)),
            _ => (CardBtnShowType?)null,
        };
        if (flags is { } shown)
        {
            baseCardItem.baseCardBtns.Show(shown);
        }
    }

    public void HideBtnDetail(BaseCardItem baseCardItem)
    {
        ArgumentNullException.ThrowIfNull(baseCardItem);
        baseCardItem.baseCardBtns.Show(CardBtnShowType.None);
    }

    public void CheckedCard(BaseCardItem baseCardItem)
    {
        ArgumentNullException.ThrowIfNull(baseCardItem);
        baseCardItem.SelectByOutside();
        ShowBtnDetail(baseCardItem);
    }

    public void UnCheckedCard(BaseCardItem baseCardItem)
    {
        ArgumentNullException.ThrowIfNull(baseCardItem);
        baseCardItem.CancelByOutsize();
        baseCardItem.baseCardBtns.Show(CardBtnShowType.None);
    }

    /// <summary>Unchooses every offered card, held joker and held consumable but the one being chosen; hand cards stay chosen.</summary>
    public void MakeHandCardAndRewardCardOnlyOneChecked(BaseCardItem curChooseItem)
    {
        foreach (var card in RewardCards.ToArray())
        {
            if (card != curChooseItem)
            {
                UnCheckedCard(card);
            }
        }

        var battle = BattleManager.Instance;
        foreach (var joker in battle.handJoker.ToArray())
        {
            if (joker != curChooseItem)
            {
                joker.CancelByOutsize();
            }
        }

        foreach (var item in battle.expendItems.ToArray())
        {
            if (item != curChooseItem)
            {
                item.CancelByOutsize();
            }
        }
    }

    private static CardBtnShowType UseFlag(ExpendItem item) => item.mexpendData.IsUse() ? CardBtnShowType.Use : CardBtnShowType.UseDisable;
}
