using System.Text.Json;

namespace cfg;

/// <summary>The rows of "tbsectionconfig", in file order and by id.</summary>
public sealed class TbSectionConfig : ConfigTable<SectionConfig>
{
    public TbSectionConfig(JsonElement root)
        : base(root, SectionConfig.DeserializeSectionConfig)
    {
    }
}
