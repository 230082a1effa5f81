/*
 * Carries the data of one playing card, read field by field from a JSON row or passed in directly.
 * Its properties have no setters and it keeps no references to other tables, so its own values are
 * complete after construction.
 */
using System.Text.Json;

namespace cfg;

/// <summary>One playing card: its rank, suit, chips and face sprite.</summary>
public sealed class Card : RecordBase, IConfigRow
{
    public const int __ID__ = 2092848;

    /// <summary>Reads one row object; a bad field raises a <see cref="RecordReadException"/>.</summary>
    public Card(JsonElement node)
    {
        RecordReader.RequireObject(node);
        Id = RecordReader.ReadInt(node, "id");
        Name = RecordReader.ReadString(node, "name");
        Size = RecordReader.ReadInt(node, "size");
        // The number is cast without a range check, so an undefined suit loads and shows as digits
        // in ToString.
        Suit = (suitType)RecordReader.ReadInt(node, "suit");
        Chip = RecordReader.ReadInt(node, "chip");
        SpritePath = RecordReader.ReadString(node, "spritePath");
    }

    /// <summary>
    /// Takes the values unchecked; id, size and chip are all int, so swapped arguments would still
    /// compile.
    /// </summary>
    public Card(int id, string name, int size, suitType suit, int chip, string spritePath)
    {
        Id = id;
        Name = name;
        Size = size;
        Suit = suit;
        Chip = chip;
        SpritePath = spritePath;
    }

    public static Card DeserializeCard(JsonElement node) => new(node);

    public int Id { get; }

    public string Name { get; }

    public int Size { get; }

    public suitType Suit { get; }

    public int Chip { get; }

    public string SpritePath { get; }

    public override int GetTypeId() => __ID__;

    public override string ToString() => new RecordText()
        .Field("Id", Id)
        .Field("Name", Name)
        .Field("Size", Size)
        .Field("Suit", Suit)
        .Field("Chip", Chip)
        .Field("SpritePath", SpritePath)
        .Close();
}
