using Game;

/// <summary>
/// Which action buttons a chosen card view shows and whether each is live, and one chosen item at a time across the
/// offered reward cards, the held jokers and the held consumables. Each call recomputes from the current slots,
/// limits and selection.
/// </summary>
public sealed class CardOperationManager : Singleton<CardOperationManager>
{
    /// <summary>The views of the pack on the reward screen, in row order.</summary>
    public static readonly List<BaseCardItem> RewardCards = [];

    static CardOperationManager() => StaticState.Join(ResetStatics);

    /// <summary>Shows the view's buttons for its kind, its row and its choice; a view of another kind keeps its buttons.</summary>
    public void ShowBtnDetail(BaseCardItem baseCardItem)
    {
        ArgumentNullException.ThrowIfNull(baseCardItem);
        if (ButtonsOf(baseCardItem) is { } flags)
        {
            baseCardItem.baseCardBtns.Show(flags);
        }
    }

    public void HideBtnDetail(BaseCardItem baseCardItem)
    {
        ArgumentNullException.ThrowIfNull(baseCardItem);
        baseCardItem.baseCardBtns.Show(CardBtnShowType.None);
    }

    /// <summary>Chooses an offered view and shows its buttons.</summary>
    public void CheckedCard(BaseCardItem baseCardItem)
    {
        ArgumentNullException.ThrowIfNull(baseCardItem);
        baseCardItem.SelectByOutside();
        ShowBtnDetail(baseCardItem);
    }

    /// <summary>Unchooses an offered view and hides its buttons.</summary>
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

        foreach (var consumable in battle.expendItems.ToArray())
        {
            if (consumable != curChooseItem)
            {
                consumable.CancelByOutsize();
            }
        }
    }

    /// <summary>The flags of a view: in the player's rows and offered on the reward screen; none for a view of another kind.</summary>
    public static CardBtnShowType? ButtonsOf(BaseCardItem view)
    {
        ArgumentNullException.ThrowIfNull(view);
        var own = view.IsUseInternalClick;
        return view.cardType switch
        {
            CardType.Card => own ? CardBtnShowType.None : CardBtnShowType.Save,
            CardType.Joker when own => view.IsChoose ? CardBtnShowType.Remove : CardBtnShowType.None,
            CardType.Joker => Enabled(
                BattleManager.Instance.handJoker.Count < GamePropertyDataManager.Instance.GetJokerMaxCount(),
                CardBtnShowType.Save,
                CardBtnShowType.SaveDisable),
            CardType.Expand when view is ExpendItem consumable => UseButton(consumable) | (own
                ? (view.IsChoose ? CardBtnShowType.Remove : CardBtnShowType.None)
                : Enabled(ExpendManager.Instance.IsAllowAdd(), CardBtnShowType.Save, CardBtnShowType.SaveDisable)),
            _ => null,
        };
    }

    private static CardBtnShowType UseButton(ExpendItem consumable) =>
        Enabled(consumable.mexpendData.IsUse(), CardBtnShowType.Use, CardBtnShowType.UseDisable);

    private static CardBtnShowType Enabled(bool live, CardBtnShowType enabled, CardBtnShowType disabled) => live ? enabled : disabled;

    private static void ResetStatics()
    {
        RewardCards.Clear();
    }
}
