using System.Text.Json;

namespace cfg;

/// <summary>The rows of "tbcard", in file order and by id.</summary>
public sealed class TbCard : ConfigTable<Card>
{
    public TbCard(JsonElement root)
        : base(root, Card.DeserializeCard)
    {
    }
}
