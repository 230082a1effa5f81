using System.Text.Json;

namespace cfg;

/// <summary>The rows of "tbrewardpoolconfig", in file order and by id.</summary>
public sealed class TbRewardPoolConfig : ConfigTable<RewardPoolConfig>
{
    public TbRewardPoolConfig(JsonElement root)
        : base(root, RewardPoolConfig.DeserializeRewardPoolConfig)
    {
    }
}
