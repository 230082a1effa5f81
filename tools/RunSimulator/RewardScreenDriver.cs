using Game.UI;

namespace RunSimulator;

/// <summary>
/// Plays the reward screen headless through the handlers its taps and buttons reach: it opens the screen (or picks up
/// the one a continue opened), chooses an offered card and presses its button, or presses skip, and waits for each
/// sequence to release the input lock. A greyed button is pressed too; it changes nothing and the press reports false.
/// </summary>
public sealed class RewardScreenDriver(HeadlessSession session)
{
    public bool IsOpen { get; private set; }

    /// <summary>The index of the pack on the table, from 0; after the screen closed, the level's pack count.</summary>
    public int PackIndex { get; private set; }

    /// <summary>Items taken from the pack on the table, after a continue those taken before the quit included.</summary>
    public int Taken { get; private set; }

    public static CardPackInfo? Pack => PropManager.Instance.currentCardPackInfo;

    public static List<BaseCardItem> Offered => CardOperationManager.RewardCards;

    private static Panel_RewardSelect? Window => UIManager.Instance.GetWindow<Panel_RewardSelect>(false, false);

    /// <summary>Shows the screen unless a continue has; its opening deals the pack the run stands at.</summary>
    public bool Open()
    {
        if (!HeadlessSession.IsShown<Panel_RewardSelect>())
        {
            UIManager.Instance.ShowWindow<Panel_RewardSelect>();
        }

        IsOpen = true;
        return Settled();
    }

    /// <summary>Chooses an offered card and presses its Save button; false when the button is greyed (a full slot) and nothing changed.</summary>
    public bool Keep(BaseCardItem view) => Press(view, CardBtnShowType.Save, CardBtnShowType.SaveDisable);

    /// <summary>Chooses an offered consumable and presses Use on the current selection; false when Use is greyed.</summary>
    public bool Use(ExpendItem consumable) => Press(consumable, CardBtnShowType.Use, CardBtnShowType.UseDisable);

    /// <summary>The skip button: the pack is left as it is and the next one follows.</summary>
    public bool Skip()
    {
        Window!.OnClickSkipBtn();
        return Settled();
    }

    private bool Press(BaseCardItem view, CardBtnShowType live, CardBtnShowType greyed)
    {
        ArgumentNullException.ThrowIfNull(view);
        var window = Window!;
        window.OnClickRewardCard(view, true);
        var buttons = CardOperationManager.ButtonsOf(view) ?? CardBtnShowType.None;
        var pressed = buttons.HasFlag(live);
        window.OnClickRewardCardBtn(view, pressed ? live : greyed);
        if (!pressed)
        {
            window.OnClickRewardCard(view, false);
            return false;
        }

        return Settled();
    }

    /// <summary>Waits for the screen's sequence, then reads where the screen stands.</summary>
    private bool Settled()
    {
        var settled = session.Settle();
        if (HeadlessSession.IsShown<Panel_RewardSelect>())
        {
            PackIndex = Window!.currentRewardPackNum;
            Taken = Window.currentRewardCardNum;
        }
        else if (IsOpen)
        {
            IsOpen = false;
            PackIndex++;
            Taken = 0;
        }

        return settled;
    }
}
