/// <summary>A small fixed table of Chinese texts; the language table does not consult it.</summary>
public static class ClientString
{
    public static readonly IReadOnlyDictionary<string, string> LocalizationDict = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Help"] = "帮助",
        ["Like"] = "点赞",
    };
}
