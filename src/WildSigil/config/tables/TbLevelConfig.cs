using System.Text.Json;

namespace cfg;

/// <summary>The rows of "tblevelconfig", in file order and by id.</summary>
public sealed class TbLevelConfig : ConfigTable<LevelConfig>
{
    public TbLevelConfig(JsonElement root)
        : base(root, LevelConfig.DeserializeLevelConfig)
    {
    }
}
