using System.Text.Json;

namespace cfg;

/// <summary>The rows of "tbdebuff", in file order and by id.</summary>
public sealed class TbDeBuff : ConfigTable<DeBuff>
{
    public TbDeBuff(JsonElement root)
        : base(root, DeBuff.DeserializeDeBuff)
    {
    }
}
