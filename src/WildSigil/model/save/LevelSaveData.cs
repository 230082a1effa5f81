/// <summary>One section's record: best results, unlock flag and the snapshot of the run in progress.</summary>
public sealed class LevelSaveData
{
    public int maxRoundNum;
    public int maxScore;
    public bool unLock;

    /// <summary>None means there is nothing to continue.</summary>
    public GamePropertySaveData? gamePropertySaveData;
}
