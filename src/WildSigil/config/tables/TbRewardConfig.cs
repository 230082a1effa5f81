using System.Text.Json;

namespace cfg;

/// <summary>The rows of "tbrewardconfig", in file order and by id.</summary>
public sealed class TbRewardConfig : ConfigTable<RewardConfig>
{
    public TbRewardConfig(JsonElement root)
        : base(root, RewardConfig.DeserializeRewardConfig)
    {
    }
}
