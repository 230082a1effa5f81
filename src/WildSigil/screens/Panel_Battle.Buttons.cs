using Game.UI;

/// <summary>The battle screen's buttons.</summary>
public sealed partial class Panel_Battle
{
    /// <summary>The play button: plays the selection under the input lock, released when the play is done.</summary>
    public void OutCardRountBtn()
    {
        var battle = BattleManager.Instance;
        if (battle.IsOutCardOk())
        {
            RunLocked(battle.OutHandRun).Forget();
        }
    }

    /// <summary>The discard button: discards the selection under the input lock, released when the discard is done.</summary>
    public void DiscardRountBtn()
    {
        var battle = BattleManager.Instance;
        if (battle.IsDiscordOk())
        {
            RunLocked(battle.DiscordRun).Forget();
        }
    }

    /// <summary>The sort button: by suit after by rank, else by rank; the hand re-sorts and re-lays.</summary>
    public void SetCardSort()
    {
        handCardSort = handCardSort == HandCardSort.Count ? HandCardSort.FlowerColor : HandCardSort.Count;
        BattleManager.Instance.SetCardSort(handCardSort);
    }

    /// <summary>The deck button: the deck view.</summary>
    public void ShowCardAmountInfo()
    {
        UIManager.Instance.ShowWindow<Panel_CardResidue>();
        WildsigilEvent.CardDeckClick();
    }

    /// <summary>The settings button: the settings screen with its restart and home buttons, without the feedback mail.</summary>
    public void SetClick() => UIManager.Instance.ShowWindow<Panel_Setting>().OrNull()?.SetForm(fromBattle: true);

    /// <summary>The hand-type table, from a tap on the hand-type panel.</summary>
    public void ClickCardShape()
    {
        WildsigilEvent.CardShapeClick();
        UIManager.Instance.ShowWindow<Panel_CheckCardType>();
    }

    /// <summary>
    /// Takes the input lock and runs the sequence with a completion that releases it; a sequence that fails skips its
    /// completion, so the lock is then released here and input never stays locked.
    /// </summary>
    internal static async Task RunLocked(Func<Action?, Task> sequence)
    {
        var released = false;
        void Release()
        {
            released = true;
            EventDispatcher.Instance.TriggerEvent(EventName.EnableClick);
        }

        EventDispatcher.Instance.TriggerEvent(EventName.DisableClick);
        try
        {
            await sequence(Release);
        }
        finally
        {
            if (!released)
            {
                EventDispatcher.Instance.TriggerEvent(EventName.EnableClick);
            }
        }
    }
}
