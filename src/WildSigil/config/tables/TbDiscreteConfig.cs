using System.Text.Json;

namespace cfg;

/// <summary>The rows of "tbdiscreteconfig", in file order and by id.</summary>
public sealed class TbDiscreteConfig : ConfigTable<DiscreteConfig>
{
    public TbDiscreteConfig(JsonElement root)
        : base(root, DiscreteConfig.DeserializeDiscreteConfig)
    {
    }
}
