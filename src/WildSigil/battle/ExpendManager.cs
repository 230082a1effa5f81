using Game;

/// <summary>The consumables the player holds.</summary>
public sealed class ExpendManager : Singleton<ExpendManager>
{
    /// <summary>The held consumables in the order they arrived.</summary>
    public List<ExpendData> expendDatas = [];

    /// <summary>A new consumable of that row, without edition; an id without a row fails.</summary>
    public static ExpendData GetExpendData(int id) => new(ConfigController.Instance.GetExpendCardId(id));

    /// <summary>A consumable slot is free.</summary>
    public bool IsAllowAdd() => expendDatas.Count < GamePropertyDataManager.Instance.GetHandExpendCount();

    public void AddExpendData(ExpendData expendData)
    {
        expendDatas.Add(expendData);
        EventDispatcher.Instance.TriggerEvent(EventName.UIExpendNum);
    }

    public void RemoveExpendData(ExpendData expendData)
    {
        expendDatas.Remove(expendData);
        EventDispatcher.Instance.TriggerEvent(EventName.UIExpendNum);
    }

    public void Clear() => expendDatas.Clear();
}
