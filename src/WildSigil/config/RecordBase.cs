namespace cfg;

/// <summary>A record that answers a fixed type id: a hash of its class name.</summary>
public interface ITypeId
{
    int GetTypeId();
}

/// <summary>Base of every configuration record: the sixteen table rows and the two nested records.</summary>
public abstract class RecordBase : ITypeId
{
    public abstract int GetTypeId();

    public abstract override string ToString();
}
