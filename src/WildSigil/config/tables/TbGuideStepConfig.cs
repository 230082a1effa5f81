using System.Text.Json;

namespace cfg;

/// <summary>The rows of "tbguidestepconfig", in file order and by id.</summary>
public sealed class TbGuideStepConfig : ConfigTable<GuideStepConfig>
{
    public TbGuideStepConfig(JsonElement root)
        : base(root, GuideStepConfig.DeserializeGuideStepConfig)
    {
    }
}
