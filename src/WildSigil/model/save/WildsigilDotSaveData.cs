/// <summary>The sections whose one-time result event has been sent.</summary>
public sealed class WildsigilDotSaveData
{
    public List<int> list = [];
}
