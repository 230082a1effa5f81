/*
 * Models a boss rule as a flat set of values read from a JSON row or passed in directly. Two
 * limits, StartDiscardNum and StartPlayNum, may be absent and are then null, while the other
 * numbers must have a value. The record only carries the settings and applies none of them. Its
 * properties have no setters and it keeps no references to other tables.
 */
using System.Text.Json;

namespace cfg;

/// <summary>One boss rule, active for a whole level.</summary>
public sealed class DeBuff : RecordBase, IConfigRow
{
    /// <summary>
    /// Identifies the record type through GetTypeId; rows are told apart by Id.
    /// </summary>
    public const int __ID__ = 2042139796;

    /// <summary>Reads one row object; a bad field raises a <see cref="RecordReadException"/>.</summary>
    public DeBuff(JsonElement node)
    {
        RecordReader.RequireObject(node);
        Id = RecordReader.ReadInt(node, "id");
        Name = RecordReader.ReadString(node, "name");
        Info = RecordReader.ReadString(node, "info");
        EventString = RecordReader.ReadString(node, "eventString");
        // Suit and NotScoreCard are cast from plain numbers without a range check, so an undefined
        // value passes through to whoever reads it.
        Suit = (suitType)RecordReader.ReadInt(node, "suit");
        // Read as optional so that a rule that sets no starting count stays distinct from one that
        // sets it to zero. Reading it as a plain int would lose that difference.
        StartDiscardNum = RecordReader.ReadOptionalInt(node, "startDiscardNum");
        StartPlayNum = RecordReader.ReadOptionalInt(node, "startPlayNum");
        HandCardLimit = RecordReader.ReadInt(node, "handCardLimit");
        // The keys clearingScore and clearanceScore differ by a few letters but feed separate
        // properties; check both when editing either.
        ClearingScore = RecordReader.ReadInt(node, "clearingScore");
        ClearanceScore = RecordReader.ReadInt(node, "clearanceScore");
        OutCardNum = RecordReader.ReadInt(node, "outCardNum");
        NotScoreCard = (BaseCardType)RecordReader.ReadInt(node, "notScoreCard");
        ChipMultReduce = RecordReader.ReadInt(node, "chipMultReduce");
    }

    /// <summary>
    /// Performs no validation. Most parameters are int and several stand side by side, so two
    /// swapped arguments, such as clearingScore and clearanceScore, compile without complaint;
    /// named arguments avoid that.
    /// </summary>
    public DeBuff(
        int id,
        string name,
        string info,
        string eventString,
        suitType suit,
        int? startDiscardNum,
        int? startPlayNum,
        int handCardLimit,
        int clearingScore,
        int clearanceScore,
        int outCardNum,
        BaseCardType notScoreCard,
        int chipMultReduce)
    {
        Id = id;
        Name = name;
        Info = info;
        EventString = eventString;
        Suit = suit;
        StartDiscardNum = startDiscardNum;
        StartPlayNum = startPlayNum;
        HandCardLimit = handCardLimit;
        ClearingScore = clearingScore;
        ClearanceScore = clearanceScore;
        OutCardNum = outCardNum;
        NotScoreCard = notScoreCard;
        ChipMultReduce = chipMultReduce;
    }

    public static DeBuff DeserializeDeBuff(JsonElement node) => new(node);

    public int Id { get; }

    public string Name { get; }

    public string Info { get; }

    public string EventString { get; }

    public suitType Suit { get; }

    /// <summary>
    /// Null means the row gives no value, so test for it before doing arithmetic: a sum with a null
    /// int? is itself null.
    /// </summary>
    public int? StartDiscardNum { get; }

    public int? StartPlayNum { get; }

    public int HandCardLimit { get; }

    public int ClearingScore { get; }

    public int ClearanceScore { get; }

    public int OutCardNum { get; }

    public BaseCardType NotScoreCard { get; }

    public int ChipMultReduce { get; }

    public override int GetTypeId() => __ID__;

    /// <summary>
    /// An absent optional number boxes to null and prints as "StartDiscardNum:,", whereas zero
    /// prints as "StartDiscardNum:0,", so the debug text keeps the two apart.
    /// </summary>
    public override string ToString() => new RecordText()
        .Field("Id", Id)
        .Field("Name", Name)
        .Field("Info", Info)
        .Field("EventString", EventString)
        .Field("Suit", Suit)
        .Field("StartDiscardNum", StartDiscardNum)
        .Field("StartPlayNum", StartPlayNum)
        .Field("HandCardLimit", HandCardLimit)
        .Field("ClearingScore", ClearingScore)
        .Field("ClearanceScore", ClearanceScore)
        .Field("OutCardNum", OutCardNum)
        .Field("NotScoreCard", NotScoreCard)
        .Field("ChipMultReduce", ChipMultReduce)
        .Close();
}
