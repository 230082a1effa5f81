using System.Text.Json;

namespace cfg;

/// <summary>The rows of "tbexpendcard", in file order and by id.</summary>
public sealed class TbExpendCard : ConfigTable<ExpendCard>
{
    public TbExpendCard(JsonElement root)
        : base(root, ExpendCard.DeserializeExpendCard)
    {
    }
}
