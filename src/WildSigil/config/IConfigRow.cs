namespace cfg;

/// <summary>A record with the resolve and translate steps that every record runs once after the tables are read.</summary>
public interface IResolvable
{
    /// <summary>
    /// Turns id fields into references to rows of other tables; an id that names no row gives null. Records without
    /// id fields have nothing to resolve.
    /// </summary>
    void Resolve(IReadOnlyDictionary<string, object> tables)
    {
    }

    /// <summary>Kept for the text-translation pass of the tables; configuration texts are keys, so nothing changes.</summary>
    void TranslateText(Func<string, string, string> translator)
    {
    }
}

/// <summary>A row of one of the sixteen tables, keyed by its id.</summary>
public interface IConfigRow : IResolvable
{
    int Id { get; }
}
