/// <summary>Names of the seeds saved with a run.</summary>
public static class SeedDefine
{
    public const string shuffle = "shuffle";

    /// <summary>Prefix of a reward pack's seed: "levelReward" followed by the pack index.</summary>
    public const string levelReward = "levelReward";
}
