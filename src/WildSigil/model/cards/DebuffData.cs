/// <summary>The boss rule active in the current level.</summary>
public sealed class DebuffData
{
    private readonly cfg.DeBuff? mdeBuff;

    public DebuffData()
    {
    }

    public DebuffData(cfg.DeBuff deBuff) => mdeBuff = deBuff;

    public cfg.DeBuff? DeBuff => mdeBuff;

    public string GetName() => mdeBuff is null ? string.Empty : LocalizationMgr.GetString(mdeBuff.Name);

    public string GetInfo() => mdeBuff is null ? string.Empty : LocalizationMgr.GetString(mdeBuff.Info);

    /// <summary>Exact, case-sensitive comparison of the behaviour key.</summary>
    public bool EventStringIsEquals(string eventString) => mdeBuff is not null && mdeBuff.EventString == eventString;
}
