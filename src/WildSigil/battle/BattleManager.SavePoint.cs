/// <summary>The way back after a play, discard or use failed part-way and left the table half changed.</summary>
public sealed partial class BattleManager
{
    /// <summary>
    /// For a sequence starting now on the open table: the level opened again from the snapshot its last completed
    /// step saved, as Continue does, after the played row has gone back to its pool. None off the table (the reward
    /// screen keeps its own progress), where a failure is only logged.
    /// </summary>
    private Action? WayBackToLastSavePoint() => IsOpen ? ReturnToLastSavePoint : null;

    private void ReturnToLastSavePoint()
    {
        if (GamePropertyDataManager.Instance.SavePointLevelId() is not { } levelId)
        {
            TemraDebug.LogError("No save point to go back to; the table stays as it is.");
            return;
        }

        TemraDebug.LogError("The level goes back to its last save point.");
        AnimManager.Instance.ClearPlayedRow();
        StartBattleId(LevelOpenType.Continue, levelId);
    }
}
