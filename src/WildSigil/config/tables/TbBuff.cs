using System.Text.Json;

namespace cfg;

/// <summary>The rows of "tbbuff", in file order and by id.</summary>
public sealed class TbBuff : ConfigTable<Buff>
{
    public TbBuff(JsonElement root)
        : base(root, Buff.DeserializeBuff)
    {
    }
}
