/*
 * Holds one token row, an id with two texts, built from JSON or from ready values and fixed after
 * that.
 */
using System.Text.Json;

namespace cfg;

/// <summary>One token kind; row 102 is stamina.</summary>
public sealed class TokenConfig : RecordBase, IConfigRow
{
    public const int __ID__ = -286936453;

    /// <summary>Reads one row object; a bad field raises a <see cref="RecordReadException"/>.</summary>
    public TokenConfig(JsonElement node)
    {
        RecordReader.RequireObject(node);
        Id = RecordReader.ReadInt(node, "id");
        Name = RecordReader.ReadString(node, "name");
        Info = RecordReader.ReadString(node, "info");
    }

    /// <summary>
    /// The two strings are told apart by position only: name comes first, then info.
    /// </summary>
    public TokenConfig(int id, string name, string info)
    {
        Id = id;
        Name = name;
        Info = info;
    }

    /// <summary>
    /// Wraps the JSON constructor in a static method, the form in which table classes take a row
    /// factory.
    /// </summary>
    public static TokenConfig DeserializeTokenConfig(JsonElement node) => new(node);

    public int Id { get; }

    public string Name { get; }

    public string Info { get; }

    public override int GetTypeId() => __ID__;

    public override string ToString() => new RecordText()
        .Field("Id", Id)
        .Field("Name", Name)
        .Field("Info", Info)
        .Close();
}
