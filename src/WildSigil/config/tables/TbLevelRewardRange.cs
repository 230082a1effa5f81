using System.Text.Json;

namespace cfg;

/// <summary>The rows of "tblevelrewardrange", in file order and by id.</summary>
public sealed class TbLevelRewardRange : ConfigTable<LevelRewardRange>
{
    public TbLevelRewardRange(JsonElement root)
        : base(root, LevelRewardRange.DeserializeLevelRewardRange)
    {
    }
}
