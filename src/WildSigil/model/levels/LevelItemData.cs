/// <summary>One section entry: its save key, its record and the level it continues at or was last won at.</summary>
public sealed class LevelItemData(string savePath, LevelSaveData levelSaveData, LevelConfigData levelConfig)
{
    /// <summary>The section's save key, "Section" followed by the section number.</summary>
    public string savePath = savePath;
    public LevelSaveData levelSaveData = levelSaveData;
    public LevelConfigData levelConfig = levelConfig;
}
