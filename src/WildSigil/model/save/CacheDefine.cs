/// <summary>The keys of the save store.</summary>
public static class CacheDefine
{
    public const string playBaseData = "playBaseData";
    public const string curPlaySection = "curPlaySection";
    public const string curMaxSection = "curMaxSection";

    /// <summary>Prefix of a section record's key: "Section" followed by the section number.</summary>
    public const string Section = "Section";
    public const string guideSaveData = "guideSaveData";
    public const string tokenSaveData = "tokenSaveData";
    public const string wildsigilDot = "wildsigilDot";
}
