/// <summary>One entry of the developer console: a table row by id and kind, with its searchable name.</summary>
public sealed class GM_ItemData
{
    public int id;
    public cfg.ItemType itemType;
    public string name = string.Empty;

    public GM_ItemData()
    {
    }

    public GM_ItemData(int id, cfg.ItemType itemType, string name)
    {
        this.id = id;
        this.itemType = itemType;
        this.name = name;
    }
}
