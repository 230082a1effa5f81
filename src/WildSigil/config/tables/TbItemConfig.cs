using System.Text.Json;

namespace cfg;

/// <summary>The rows of "tbitemconfig", in file order and by id.</summary>
public sealed class TbItemConfig : ConfigTable<ItemConfig>
{
    public TbItemConfig(JsonElement root)
        : base(root, ItemConfig.DeserializeItemConfig)
    {
    }
}
