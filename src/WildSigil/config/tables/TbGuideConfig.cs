using System.Text.Json;

namespace cfg;

/// <summary>The rows of "tbguideconfig", in file order and by id.</summary>
public sealed class TbGuideConfig : ConfigTable<GuideConfig>
{
    public TbGuideConfig(JsonElement root)
        : base(root, GuideConfig.DeserializeGuideConfig)
    {
    }
}
