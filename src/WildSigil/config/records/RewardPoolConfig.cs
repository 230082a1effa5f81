/*
 * Holds one reward pool row: an item type and a list of ints. TbRewardPoolConfig builds it through
 * DeserializeRewardPoolConfig and the JSON constructor.
 */
using System.Text.Json;

namespace cfg;

/// <summary>A pool of offers for a reward pack.</summary>
public sealed class RewardPoolConfig : RecordBase, IConfigRow
{
    public const int __ID__ = 494994221;

    /// <summary>Reads one row object; a bad field raises a <see cref="RecordReadException"/>.</summary>
    public RewardPoolConfig(JsonElement node)
    {
        RecordReader.RequireObject(node);
        Id = RecordReader.ReadInt(node, "id");
        Name = RecordReader.ReadString(node, "name");
        // One type is stored for the whole pool, not one per entry of Rewards. The cast does not
        // check that the int is a named ItemType.
        RewardType = (ItemType)RecordReader.ReadInt(node, "rewardType");
        Rewards = RecordReader.ReadIntList(node, "rewards");
    }

    public RewardPoolConfig(int id, string name, ItemType rewardType, IReadOnlyList<int> rewards)
    {
        Id = id;
        Name = name;
        RewardType = rewardType;
        Rewards = rewards;
    }

    public static RewardPoolConfig DeserializeRewardPoolConfig(JsonElement node) => new(node);

    public int Id { get; }

    public string Name { get; }

    public ItemType RewardType { get; }

    /// <summary>
    /// Plain numbers with no resolved counterpart, so a caller has to look up the rows itself.
    /// </summary>
    public IReadOnlyList<int> Rewards { get; }

    public override int GetTypeId() => __ID__;

    public override string ToString() => new RecordText()
        .Field("Id", Id)
        .Field("Name", Name)
        .Field("RewardType", RewardType)
        .Field("Rewards", Rewards)
        .Close();
}
