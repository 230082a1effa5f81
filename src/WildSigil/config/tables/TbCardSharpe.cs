using System.Text.Json;

namespace cfg;

/// <summary>The rows of "tbcardsharpe", in file order and by id.</summary>
public sealed class TbCardSharpe : ConfigTable<CardShape>
{
    public TbCardSharpe(JsonElement root)
        : base(root, CardShape.DeserializeCardShape)
    {
    }
}
