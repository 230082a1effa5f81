using cfg;

namespace WildSigil.Tests.Config;

/// <summary>A loader that serves an empty table for every file, except the texts given.</summary>
internal sealed class TableFixture
{
    private readonly Dictionary<string, string?> files = Tables.FileNames.ToDictionary(name => name, _ => (string?)"[]");

    public List<string> Requested { get; } = [];

    public TableFixture With(string file, string? json)
    {
        files[file] = json;
        return this;
    }

    public string? Load(string file)
    {
        Requested.Add(file);
        return files[file];
    }

    public Tables Build() => new(Load);
}
