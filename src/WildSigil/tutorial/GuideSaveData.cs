/// <summary>Tutorial progress: the finished guides and the teaching guide to start.</summary>
public sealed class GuideSaveData
{
    public List<int> finishId = [];
    public int teachId = 2;
}
