/// <summary>One enhancement in a slot of a card, joker or consumable, with its effect and destroy rolls.</summary>
public sealed class BuffData : BaseCardData
{
    private cfg.Buff? _buff;

    public BuffData()
    {
    }

    public BuffData(cfg.Buff buff) => _buff = buff;

    public cfg.Buff? buff
    {
        get => _buff;
        set => _buff = value;
    }

    public string GetName() => _buff is null ? string.Empty : LocalizationMgr.GetString(_buff.Name);

    public string GetInfo() => _buff is null ? string.Empty : LocalizationMgr.GetString(_buff.Info);

    /// <summary>Whether the effect applies this time; a chance of 0 means always.</summary>
    public bool IsValid() => _buff is null || _buff.RewardProbability == 0 || MethodManager.RangeIsTrue(_buff.RewardProbability);

    /// <summary>Whether the enhancement destroys its card this time; a chance of 0 means never.</summary>
    public bool IsDestroy() => _buff is not null && _buff.DestroyProbability != 0 && MethodManager.RangeIsTrue(_buff.DestroyProbability);
}
