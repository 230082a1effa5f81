namespace RunSimulator;

/// <summary>The player's presses on the battle table, made through the same handlers a tap or a button reaches.</summary>
public sealed class TableDriver(HeadlessSession session)
{
    private static BattleManager Battle => BattleManager.Instance;

    /// <summary>Chooses a hand card: the other chosen items (not hand cards) are let go first.</summary>
    public static void Select(CardItem card) => HandSelection.Select(card);

    public static void Deselect(CardItem card)
    {
        ArgumentNullException.ThrowIfNull(card);
        card.CancelByOutsize();
    }

    public static void DeselectAll() => HandSelection.DeselectAll();

    /// <summary>The play button: acts only when a play is allowed; false when the sequence did not end.</summary>
    public bool Play() => Press(Battle.IsOutCardOk(), static done => Battle.OutHandRun(done));

    public bool Discard() => Press(Battle.IsDiscordOk(), static done => Battle.DiscordRun(done));

    /// <summary>Lifts a held consumable as a tap does: it becomes the chosen item and shows its buttons.</summary>
    public static CardBtnShowType Choose(ExpendItem consumable)
    {
        ArgumentNullException.ThrowIfNull(consumable);
        consumable.UpPos(true);
        return consumable.baseCardBtns.currentShowType;
    }

    /// <summary>A press of the Use button of a held consumable: the view starts the use, which runs under its own input lock.</summary>
    public bool Use(ExpendItem consumable)
    {
        ArgumentNullException.ThrowIfNull(consumable);
        consumable.OnBtnClickTotal(consumable, CardBtnShowType.Use);
        return session.Settle();
    }

    /// <summary>The Remove button of a held joker: it leaves the table with its animation.</summary>
    public bool Sell(JokerItem joker)
    {
        ArgumentNullException.ThrowIfNull(joker);
        joker.OnBtnClickTotal(joker, CardBtnShowType.Remove);
        return session.Settle();
    }

    /// <summary>The Remove button of a held consumable: it leaves the table and burns away.</summary>
    public bool Sell(ExpendItem consumable)
    {
        ArgumentNullException.ThrowIfNull(consumable);
        consumable.OnBtnClickTotal(consumable, CardBtnShowType.Remove);
        return session.Settle();
    }

    private bool Press(bool allowed, Func<Action, Task> sequence)
    {
        if (!allowed)
        {
            return true;
        }

        EventDispatcher.Instance.TriggerEvent(EventName.DisableClick);
        sequence(static () => EventDispatcher.Instance.TriggerEvent(EventName.EnableClick)).Forget();
        return session.Settle();
    }
}
