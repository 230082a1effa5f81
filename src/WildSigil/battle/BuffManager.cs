using Game;

/// <summary>Makes enhancement objects from enhancement row ids.</summary>
public sealed class BuffManager : Singleton<BuffManager>
{
    /// <summary>A new object for every call; an id without a row fails like every configuration fetch.</summary>
    public static BuffData GetBuffData(int Id) => new(ConfigController.Instance.GetBuffId(Id));
}
