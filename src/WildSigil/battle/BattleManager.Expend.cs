/// <summary>The use of a consumable, from its Use button or from a reward pack.</summary>
public sealed partial class BattleManager
{
    private const string FoolConsumable = "Fool";

    /// <summary>
    /// Under the input lock: the consumable leaves its slot (when held), moves to the table (with the animations),
    /// becomes the last used planet or tarot, does its effect, burns away and the callback runs. A use on the table that
    /// fails part-way is logged and takes the level back to its last save point; the lock is released all the same.
    /// </summary>
    public Task UseExpend(ExpendItem expendItem, bool IsAnim, RectTransform? cardSetParent, Action? callBack)
    {
        ArgumentNullException.ThrowIfNull(expendItem);
        EventDispatcher.Instance.TriggerEvent(EventName.DisableClick);
        return LockedSequence.Run(nameof(UseExpend), async () =>
        {
            CurrentChooseExpendItem = null;
            if (expendItems.Contains(expendItem))
            {
                RemoveExpendCard(expendItem);
            }

            if (IsAnim)
            {
                await AnimManager.Instance.PlayUseStartAnim(expendItem, cardSetParent, true);
            }

            RememberUsed(expendItem.mexpendData);
            await ExpendManager.Instance.UseExpend(expendItem);
            PropManager.Instance.RecordRewardTaken(expendItem.mexpendData);
            if (IsAnim)
            {
                await AnimManager.Instance.PlayUseOverAnim(expendItem.Transform, true);
            }

            callBack?.Invoke();
        }, static () => EventDispatcher.Instance.TriggerEvent(EventName.EnableClick), WayBackToLastSavePoint());
    }

    /// <summary>A planet, or a tarot other than the "Fool", becomes the consumable the "Fool" copies.</summary>
    private static void RememberUsed(ExpendData used)
    {
        var kind = used.GetExpendCardType();
        if (kind == cfg.ExpendCardType.Planet || (kind == cfg.ExpendCardType.Tarot && used.GetEventString() != FoolConsumable))
        {
            RecentUseExpendData = used;
        }
    }
}
