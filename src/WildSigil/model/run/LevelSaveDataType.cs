/// <summary>What a save of the run does to its section's snapshot.</summary>
public enum LevelSaveDataType
{
    None = 0,
    Save = 1,
    Clear = 2,
}
