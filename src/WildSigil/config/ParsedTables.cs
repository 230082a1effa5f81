namespace cfg;

/// <summary>
/// The tables of the last few sets of sixteen texts loaded. Records are immutable, so a load of the very same texts
/// (a test's new game, a simulated restart) takes the tables parsed from them before; any other text parses anew.
/// The loader is asked for the files in load order either way.
/// </summary>
internal static class ParsedTables
{
    private const int Remembered = 4;
    private static readonly List<(string?[] Texts, Tables Tables)> recent = [];

    public static Tables Load(Func<string, string?> loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        var texts = new string?[Tables.FileNames.Count];
        var read = 0;
        List<(string?[] Texts, Tables Tables)> candidates = [.. recent];

        while (candidates.Count > 0 && read < texts.Length)
        {
            texts[read] = loader(Tables.FileNames[read]);
            var index = read++;
            candidates.RemoveAll(c => !string.Equals(c.Texts[index], texts[index], StringComparison.Ordinal));
        }

        if (candidates.Count > 0)
        {
            return candidates[0].Tables;
        }

        var tables = new Tables(name =>
        {
            var index = IndexOf(name);
            return index < read ? texts[index] : texts[index] = loader(name);
        });
        recent.Insert(0, (texts, tables));
        if (recent.Count > Remembered)
        {
            recent.RemoveAt(Remembered);
        }

        return tables;
    }

    private static int IndexOf(string name)
    {
        for (var i = 0; i < Tables.FileNames.Count; i++)
        {
            if (Tables.FileNames[i] == name)
            {
                return i;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(name), name, "not a table file");
    }
}
