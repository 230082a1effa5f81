using System.Text.Json;

namespace cfg;

/// <summary>The rows of "tbwildsigil", in file order and by id.</summary>
public sealed class TbWildsigil : ConfigTable<Wildsigil>
{
    public TbWildsigil(JsonElement root)
        : base(root, Wildsigil.DeserializeWildsigil)
    {
    }
}
