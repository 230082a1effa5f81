namespace SaveStoreStress;

/// <summary>A record whose every part is derived from its generation, so a torn or mixed record is easy to see.</summary>
public sealed class StressRecord
{
    public const string Key = "stress";

    public int generation;
    public string label = string.Empty;
    public List<int> values = [];
    public Dictionary<string, StressPart> parts = [];

    public static StressRecord For(int generation)
    {
        var record = new StressRecord { generation = generation, label = Label(generation) };
        for (var i = 0; i < 2000; i++)
        {
            record.values.Add(Value(generation, i));
        }

        for (var i = 0; i < 20; i++)
        {
            record.parts["part" + i] = new StressPart { generation = generation, text = Label(generation) + "/" + i };
        }

        return record;
    }

    /// <summary>Null when every part belongs to the record's generation, else what is wrong.</summary>
    public string? Problem()
    {
        if (label != Label(generation))
        {
            return "label " + label;
        }

        if (values.Count != 2000 || values.Where((v, i) => v != Value(generation, i)).Any())
        {
            return "values";
        }

        return parts.Count == 20 && parts.All(p => p.Value.generation == generation && p.Value.text == Label(generation) + "/" + p.Key[4..])
            ? null
            : "parts";
    }

    private static string Label(int generation) => "generation " + generation;

    private static int Value(int generation, int index) => unchecked((generation * 7919) + index);
}

public sealed class StressPart
{
    public int generation;
    public string text = string.Empty;
}
