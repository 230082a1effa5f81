/*
 * Holds one joker row: its texts, three enum settings, a behaviour key, a list of effects and a
 * list of ints. The JSON constructor reads the fields and hands the nested effects to
 * RewardScoreType; the other constructor takes ready values. The row only stores this data and
 * carries out no effect itself.
 */
using System.Text.Json;

namespace cfg;

/// <summary>One joker; its behaviour key picks what it does, its effects and parameters give the numbers.</summary>
public sealed class Wildsigil : RecordBase, IConfigRow
{
    public const int __ID__ = 15243274;

    /// <summary>Reads one row object; a bad field raises a <see cref="RecordReadException"/>.</summary>
    public Wildsigil(JsonElement node)
    {
        RecordReader.RequireObject(node);
        Id = RecordReader.ReadInt(node, "id");
        Name = RecordReader.ReadString(node, "name");
        Info = RecordReader.ReadString(node, "info");
        // Quality, Layer and Type come from unchecked int casts, so a number without a named
        // member is kept as it is.
        Quality = (Quality)RecordReader.ReadInt(node, "quality");
        Layer = (LayerOrder)RecordReader.ReadInt(node, "layer");
        Type = (jokerTrigger)RecordReader.ReadInt(node, "type");
        EventString = RecordReader.ReadString(node, "eventString");
        // Effects are whole records nested in the row, so they are ready once the constructor ends
        // and need no table lookup.
        Execute = RecordReader.ReadRecordList(node, "execute", RewardScoreType.DeserializeRewardScoreType);
        DiscreteTable = RecordReader.ReadIntList(node, "discreteTable");
    }

    public Wildsigil(
        int id,
        string name,
        string info,
        Quality quality,
        LayerOrder layer,
        jokerTrigger @type,
        string eventString,
        IReadOnlyList<RewardScoreType> execute,
        IReadOnlyList<int> discreteTable)
    {
        Id = id;
        Name = name;
        Info = info;
        Quality = quality;
        Layer = layer;
        Type = @type;
        EventString = eventString;
        Execute = execute;
        DiscreteTable = discreteTable;
    }

    public static Wildsigil DeserializeWildsigil(JsonElement node) => new(node);

    public int Id { get; }

    public string Name { get; }

    public string Info { get; }

    public Quality Quality { get; }

    public LayerOrder Layer { get; }

    public jokerTrigger Type { get; }

    public string EventString { get; }

    public IReadOnlyList<RewardScoreType> Execute { get; }

    public IReadOnlyList<int> DiscreteTable { get; }

    public override int GetTypeId() => __ID__;

    /// <summary>
    /// Prints Execute and DiscreteTable along with the single values; a new property must be added
    /// to this chain by hand to appear in the text.
    /// </summary>
    public override string ToString() => new RecordText()
        .Field("Id", Id)
        .Field("Name", Name)
        .Field("Info", Info)
        .Field("Quality", Quality)
        .Field("Layer", Layer)
        .Field("Type", Type)
        .Field("EventString", EventString)
        .Field("Execute", Execute)
        .Field("DiscreteTable", DiscreteTable)
        .Close();
}
