/*
 * Describes a card enhancement as a record read from a JSON row or built from ready values. Either
 * constructor fills the get-only properties, and RewardId_Ref stays null until Resolve looks up
 * RewardId in the reward table. ToString prints the row's own values through RecordText and leaves
 * the resolved reference out.
 */
using System.Text.Json;

namespace cfg;

/// <summary>One enhancement of a playing card, joker or consumable, held in one of a card's three slots.</summary>
public sealed class Buff : RecordBase, IConfigRow
{
    /// <summary>
    /// Constant returned by GetTypeId, the same for each Buff; it is not the row's Id.
    /// </summary>
    public const int __ID__ = 2081907;

    /// <summary>Reads one row object; a bad field raises a <see cref="RecordReadException"/>.</summary>
    public Buff(JsonElement node)
    {
        // Comes before the field reads, which look up named members and so need an object. The
        // reads then run in order and the first bad one throws, so one fault is reported per
        // attempt.
        RecordReader.RequireObject(node);
        Id = RecordReader.ReadInt(node, "id");
        Name = RecordReader.ReadString(node, "name");
        Info = RecordReader.ReadString(node, "info");
        // A cast from int to an enum is not range-checked: a number with no matching member is
        // kept as it is, and ToString then prints its digits. The same holds for Layer below.
        BuffType = (BuffCardType)RecordReader.ReadInt(node, "buffType");
        Layer = (LayerOrder)RecordReader.ReadInt(node, "layer");
        EventString = RecordReader.ReadString(node, "eventString");
        // Execute is a nested record, so the reader is given the factory method that builds it
        // from the inner node.
        Execute = RecordReader.ReadRecord(node, "execute", RewardScoreType.DeserializeRewardScoreType);
        RewardId = RecordReader.ReadInt(node, "rewardId");
        RewardProbability = RecordReader.ReadFloat(node, "rewardProbability");
        DestroyProbability = RecordReader.ReadFloat(node, "destroyProbability");
        CapacityAdd = RecordReader.ReadInt(node, "capacityAdd");
    }

    /// <summary>
    /// Stores the arguments as given, without the checks of the JSON path, and leaves RewardId_Ref
    /// null until Resolve is called.
    /// </summary>
    public Buff(
        int id,
        string name,
        string info,
        BuffCardType buffType,
        LayerOrder layer,
        string eventString,
        RewardScoreType execute,
        int rewardId,
        float rewardProbability,
        float destroyProbability,
        int capacityAdd)
    {
        Id = id;
        Name = name;
        Info = info;
        BuffType = buffType;
        Layer = layer;
        EventString = eventString;
        Execute = execute;
        RewardId = rewardId;
        RewardProbability = rewardProbability;
        DestroyProbability = destroyProbability;
        CapacityAdd = capacityAdd;
    }

    public static Buff DeserializeBuff(JsonElement node) => new(node);

    public int Id { get; }

    public string Name { get; }

    public string Info { get; }

    public BuffCardType BuffType { get; }

    public LayerOrder Layer { get; }

    public string EventString { get; }

    public RewardScoreType Execute { get; }

    public int RewardId { get; }

    public float RewardProbability { get; }

    public float DestroyProbability { get; }

    public int CapacityAdd { get; }

    /// <summary>The row <see cref="RewardId"/> names, or null; set by <see cref="Resolve"/>.</summary>
    public RewardConfig? RewardId_Ref { get; private set; }

    public override int GetTypeId() => __ID__;

    public void Resolve(IReadOnlyDictionary<string, object> tables)
    {
        // Needs the table under exactly this key, or the lookup throws. An id that matches no row
        // is not an error: the reference becomes null, so readers must test it.
        RewardId_Ref = ((TbRewardConfig)tables["TbRewardConfig"]).GetOrDefault(RewardId);
    }

    public override string ToString() => new RecordText()
        .Field("Id", Id)
        .Field("Name", Name)
        .Field("Info", Info)
        .Field("BuffType", BuffType)
        .Field("Layer", Layer)
        .Field("EventString", EventString)
        .Field("Execute", Execute)
        .Field("RewardId", RewardId)
        .Field("RewardProbability", RewardProbability)
        .Field("DestroyProbability", DestroyProbability)
        .Field("CapacityAdd", CapacityAdd)
        .Close();
}
