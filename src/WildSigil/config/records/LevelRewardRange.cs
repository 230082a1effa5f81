/*
 * Holds one row of five floats, one each for cards, jokers, planets, tarots and phantoms, next to
 * an id and a name. TbLevelRewardRange builds rows through DeserializeLevelRewardRange and the
 * JSON constructor, and the row has no links to resolve.
 */
using System.Text.Json;

namespace cfg;

/// <summary>One number per reward-pack kind.</summary>
public sealed class LevelRewardRange : RecordBase, IConfigRow
{
    public const int __ID__ = 2012599626;

    /// <summary>Reads one row object; a bad field raises a <see cref="RecordReadException"/>.</summary>
    public LevelRewardRange(JsonElement node)
    {
        RecordReader.RequireObject(node);
        Id = RecordReader.ReadInt(node, "id");
        Name = RecordReader.ReadString(node, "name");
        // The five numbers are stored as read: they are neither summed nor scaled here, so a row
        // of 2, 1, 1, 0, 0 keeps those values and code that needs shares of a whole must divide by
        // the total of 4 itself.
        CardProbability = RecordReader.ReadFloat(node, "cardProbability");
        JokerProbability = RecordReader.ReadFloat(node, "jokerProbability");
        PlanetProbability = RecordReader.ReadFloat(node, "planetProbability");
        TarotProbability = RecordReader.ReadFloat(node, "tarotProbability");
        PhantomProbability = RecordReader.ReadFloat(node, "phantomProbability");
    }

    /// <summary>
    /// Five floats in a row make the order matter: card, joker, planet, tarot, phantom. The
    /// compiler cannot tell them apart.
    /// </summary>
    public LevelRewardRange(
        int id,
        string name,
        float cardProbability,
        float jokerProbability,
        float planetProbability,
        float tarotProbability,
        float phantomProbability)
    {
        Id = id;
        Name = name;
        CardProbability = cardProbability;
        JokerProbability = jokerProbability;
        PlanetProbability = planetProbability;
        TarotProbability = tarotProbability;
        PhantomProbability = phantomProbability;
    }

    public static LevelRewardRange DeserializeLevelRewardRange(JsonElement node) => new(node);

    public int Id { get; }

    public string Name { get; }

    public float CardProbability { get; }

    public float JokerProbability { get; }

    public float PlanetProbability { get; }

    public float TarotProbability { get; }

    public float PhantomProbability { get; }

    public override int GetTypeId() => __ID__;

    public override string ToString() => new RecordText()
        .Field("Id", Id)
        .Field("Name", Name)
        .Field("CardProbability", CardProbability)
        .Field("JokerProbability", JokerProbability)
        .Field("PlanetProbability", PlanetProbability)
        .Field("TarotProbability", TarotProbability)
        .Field("PhantomProbability", PhantomProbability)
        .Close();
}
