using Game;

/// <summary>The consumables the player holds.</summary>
public sealed class ExpendManager : Singleton<ExpendManager>
{
    /// <summary>The held consumables in the order of the consumable row.</summary>
    public List<ExpendData> expendDatas = [];

    /// <summary>A new consumable of that row, without edition; an id without a row fails.</summary>
    public static ExpendData GetExpendData(int id) => new(ConfigController.Instance.GetExpendCardId(id));

    public void Clear() => expendDatas.Clear();

    /// <summary>A consumable slot is free.</summary>
    public bool IsAllowAdd() => expendDatas.Count < GamePropertyDataManager.Instance.GetHandExpendCount();
}
