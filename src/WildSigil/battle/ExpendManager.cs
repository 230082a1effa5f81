using Game;

/// <summary>
/// The consumables the player holds, whether another one fits, and the dispatcher that runs the effect a used
/// consumable's row selects. The held list runs in the order of the consumable row on screen.
/// </summary>
public sealed partial class ExpendManager : Singleton<ExpendManager>
{
    private const string HiddenRowDropLog = "The consumable row is hidden on this level: the granted consumable is dropped.";

    /// <summary>The held consumables in the order they arrived.</summary>
    public List<ExpendData> expendDatas = [];

    /// <summary>A new consumable of that row, without edition; an id without a row fails.</summary>
    public static ExpendData GetExpendData(int id) => new(ConfigController.Instance.GetExpendCardId(id));

    /// <summary>A consumable slot is free: the row is shown and holds fewer than its capacity.</summary>
    public bool IsAllowAdd() => IsRowShown() && HasFreeSlot();

    /// <summary>A slot is free, or this very consumable is held: its use frees the slot a copy or grant can take.</summary>
    public bool IsAllowAdd(ExpendData expendData) => IsAllowAdd() || expendDatas.Exists(held => ReferenceEquals(held, expendData));

    /// <summary>
    /// The consumable row is shown on the current level, or on its reward screen while that is open. A hidden row has
    /// no room: what went into it would stay out of sight until the row shows.
    /// </summary>
    public static bool IsRowShown() =>
        GamePropertyDataManager.Instance.levelConfigData.ShowsConsumableRow(PropManager.Instance.IsOpenRewardWindow);

    /// <summary>A granted consumable finds a free slot; one dropped because the row is hidden is logged.</summary>
    public bool HasRoomForGrant()
    {
        if (!IsRowShown())
        {
            TemraDebug.Log(HiddenRowDropLog);
            return false;
        }

        return HasFreeSlot();
    }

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

    private bool HasFreeSlot() => expendDatas.Count < GamePropertyDataManager.Instance.GetHandExpendCount();
}
