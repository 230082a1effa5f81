/// <summary>Held jokers and consumables leaving the table, and a consumable's use as the views drive it.</summary>
public sealed partial class BattleManager
{
    /// <summary>The joker leaves the held jokers; with the animation its row burns it away (callers do not await it).</summary>
    public async Task RemoveWildsigil(JokerItem jokerItem, bool IsAnim)
    {
        ArgumentNullException.ThrowIfNull(jokerItem);
        handJoker.Remove(jokerItem);
        JokerManager.Instance.jokerDatas.Remove(jokerItem.mjokerData);
        if (IsAnim)
        {
            await AnimManager.Instance.PlayRemoveCardAnim(CardType.Joker, jokerItem.sectorCard, false);
        }
    }

    public void RemoveExpendCard(ExpendItem expendItem)
    {
        ArgumentNullException.ThrowIfNull(expendItem);
        expendItems.Remove(expendItem);
        ExpendManager.Instance.expendDatas.Remove(expendItem.mexpendData);
    }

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
