/*
 * Stores a parameter row as an id with three loosely typed containers: a list of ints, a list of
 * floats and an int-to-int map. Nothing here checks their lengths; StartupRows compares
 * Data1.Count with the number of entries that certain ids need.
 */
using System.Text.Json;

namespace cfg;

/// <summary>One row of global parameters; each reader gives its entries their meaning.</summary>
public sealed class DiscreteConfig : RecordBase, IConfigRow
{
    public const int __ID__ = -1927547973;

    /// <summary>Reads one row object; a bad field raises a <see cref="RecordReadException"/>.</summary>
    public DiscreteConfig(JsonElement node)
    {
        RecordReader.RequireObject(node);
        Id = RecordReader.ReadInt(node, "id");
        Data1 = RecordReader.ReadIntList(node, "data1");
        Data2 = RecordReader.ReadFloatList(node, "data2");
        Data3 = RecordReader.ReadIntMap(node, "data3");
    }

    /// <summary>
    /// Keeps the caller's collections by reference, so changing them afterwards changes this row.
    /// </summary>
    public DiscreteConfig(
        int id,
        IReadOnlyList<int> data1,
        IReadOnlyList<float> data2,
        IReadOnlyDictionary<int, int> data3)
    {
        Id = id;
        Data1 = data1;
        Data2 = data2;
        Data3 = data3;
    }

    public static DiscreteConfig DeserializeDiscreteConfig(JsonElement node) => new(node);

    public int Id { get; }

    public IReadOnlyList<int> Data1 { get; }

    public IReadOnlyList<float> Data2 { get; }

    public IReadOnlyDictionary<int, int> Data3 { get; }

    public override int GetTypeId() => __ID__;

    /// <summary>
    /// A row with id 1, data1 of 1 and 2, data2 of 0.5 and data3 mapping 3 to 4 prints as "{
    /// Id:1,Data1:[1,2],Data2:[0.5],Data3:{3:4,},}".
    /// </summary>
    public override string ToString() => new RecordText()
        .Field("Id", Id)
        .Field("Data1", Data1)
        .Field("Data2", Data2)
        .Field("Data3", Data3)
        .Close();
}
