/// <summary>One node of the red-dot tree: its count, the count last handed to its parent, its parent and children.</summary>
public sealed class RedData
{
    public string name = string.Empty;
    public int count;
    public int lastCount;

    /// <summary>The parent's name; none for a node made without one.</summary>
    public string? parent;

    public List<string> childs = [];

    public RedData()
    {
    }

    public RedData(string parent) => this.parent = parent;

    /// <summary>Takes the other node's name, counts and parent, and a list of its own with the same child names.</summary>
    public void CopyFrom(RedData source)
    {
        ArgumentNullException.ThrowIfNull(source);
        name = source.name;
        count = source.count;
        lastCount = source.lastCount;
        parent = source.parent;
        childs = [.. source.childs];
    }
}
