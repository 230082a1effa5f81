namespace SaveStoreStress;

/// <summary>A record whose every part is derived from its generation, so a torn or mixed record is easy to see.</summary>
public sealed class StressRecord
{
    public const string Key = "stress";

    public int Generation;
    public string Label = string.Empty;
    public List<int> Values = [];
    public Dictionary<string, StressPart> Parts = [];

    public static StressRecord For(int generation)
    {
        var record = new StressRecord { Generation = generation, Label = LabelOf(generation) };
        for (var i = 0; i < 2000; i++)
        {
            record.Values.Add(Value(generation, i));
        }

        for (var i = 0; i < 20; i++)
        {
            record.Parts["part" + i] = new StressPart { Generation = generation, Text = LabelOf(generation) + "/" + i };
        }

        return record;
    }

    /// <summary>Null when every part belongs to the record's generation, else what is wrong.</summary>
    public string? Problem()
    {
        if (Label != LabelOf(Generation))
        {
            return "label " + Label;
        }

        if (Values.Count != 2000 || Values.Where((v, i) => v != Value(Generation, i)).Any())
        {
            return "values";
        }

        return Parts.Count == 20 && Parts.All(p => p.Value.Generation == Generation && p.Value.Text == LabelOf(Generation) + "/" + p.Key[4..])
            ? null
            : "parts";
    }

    private static string LabelOf(int generation) => "generation " + generation;

    private static int Value(int generation, int index) => unchecked((generation * 7919) + index);
}

public sealed class StressPart
{
    public int Generation;
    public string Text = string.Empty;
}
