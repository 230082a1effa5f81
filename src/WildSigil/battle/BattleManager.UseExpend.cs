/// <summary>A consumable's use as its own Use button drives it.</summary>
public sealed partial class BattleManager
{
    /// <summary>Uses the consumable under the input lock, released whatever happens, with its start and end shows when asked.</summary>
    public async Task UseExpend(ExpendItem expendItem, bool IsAnim, RectTransform? cardSetParent, Action? callBack)
    {
        ArgumentNullException.ThrowIfNull(expendItem);
        EventDispatcher.Instance.TriggerEvent(EventName.DisableClick);
        try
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

            RecentUseExpendData = expendItem.mexpendData;
            expendItem.OnUse();
            if (IsAnim)
            {
                await AnimManager.Instance.PlayUseOverAnim(expendItem.Transform, true);
            }

            callBack?.Invoke();
        }
        finally
        {
            EventDispatcher.Instance.TriggerEvent(EventName.EnableClick);
        }
    }
}
