using System.Text.Json;

namespace cfg;

/// <summary>The rows of "tbtokenconfig", in file order and by id.</summary>
public sealed class TbTokenConfig : ConfigTable<TokenConfig>
{
    public TbTokenConfig(JsonElement root)
        : base(root, TokenConfig.DeserializeTokenConfig)
    {
    }
}
