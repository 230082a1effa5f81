using Game;

/// <summary>
/// The consumables the player holds, whether another one fits, and the dispatcher that runs the effect a used
/// consumable's row selects. The held list runs in the order of the consumable row on screen.
/// </summary>
public sealed partial class ExpendManager : Singleton<ExpendManager>
{
    /// <summary>The held consumables in the order they arrived.</summary>
    public List<ExpendData> expendDatas = [];

    /// <summary>A new consumable of that row, without edition; an id without a row fails.</summary>
    public static ExpendData GetExpendData(int id) => new(ConfigController.Instance.GetExpendCardId(id));

    /// <summary>A consumable slot is free.</summary>
    public bool IsAllowAdd() => expendDatas.Count < GamePropertyDataManager.Instance.GetHandExpendCount();

    /// <summary>A slot is free, or this very consumable is held: its use frees the slot a copy or grant can take.</summary>
    public bool IsAllowAdd(ExpendData expendData) => IsAllowAdd() || expendDatas.Exists(held => ReferenceEquals(held, expendData));

    public List<ExpendData> GetExpendDatas() => expendDatas;

    public void AddExpendData(ExpendData expendData)
    {
        expendDatas.Add(expendData);
        EventDispatcher.Instance.TriggerEvent(EventName.UIExpendNum);
    }

    /// <summary>Lets that very consumable go; the counter event is raised even when it was not held.</summary>
    public void RemoveExpendData(ExpendData expendData)
    {
        var index = expendDatas.FindIndex(held => ReferenceEquals(held, expendData));
        if (index >= 0)
        {
            expendDatas.RemoveAt(index);
        }

        EventDispatcher.Instance.TriggerEvent(EventName.UIExpendNum);
    }

    public void Clear() => expendDatas.Clear();

    protected override void OnInit() => expendDatas = [];
}
