/*
 * Holds one item row: an id, two texts and a list of ints, with no links to other rows.
 * TbItemConfig builds its rows through DeserializeItemConfig and the JSON constructor.
 */
using System.Text.Json;

namespace cfg;

/// <summary>An item row, listed by the developer panel.</summary>
public sealed class ItemConfig : RecordBase, IConfigRow
{
    public const int __ID__ = -764023723;

    /// <summary>Reads one row object; a bad field raises a <see cref="RecordReadException"/>.</summary>
    public ItemConfig(JsonElement node)
    {
        RecordReader.RequireObject(node);
        Id = RecordReader.ReadInt(node, "id");
        Name = RecordReader.ReadString(node, "name");
        Info = RecordReader.ReadString(node, "info");
        // Kept as bare ints; nothing in this class looks them up in a table.
        DiscreteTable = RecordReader.ReadIntList(node, "discreteTable");
    }

    /// <summary>
    /// Performs none of the JSON constructor's checks, and shares discreteTable with the caller
    /// instead of copying it.
    /// </summary>
    public ItemConfig(int id, string name, string info, IReadOnlyList<int> discreteTable)
    {
        Id = id;
        Name = name;
        Info = info;
        DiscreteTable = discreteTable;
    }

    public static ItemConfig DeserializeItemConfig(JsonElement node) => new(node);

    public int Id { get; }

    public string Name { get; }

    public string Info { get; }

    public IReadOnlyList<int> DiscreteTable { get; }

    public override int GetTypeId() => __ID__;

    public override string ToString() => new RecordText()
        .Field("Id", Id)
        .Field("Name", Name)
        .Field("Info", Info)
        .Field("DiscreteTable", DiscreteTable)
        .Close();
}
