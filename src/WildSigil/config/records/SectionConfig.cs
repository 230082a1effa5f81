/*
 * Holds one section row with its texts and its list of effects. LevelConfig.Resolve looks such
 * rows up by id in TbSectionConfig, so several levels can point to the same section object.
 */
using System.Text.Json;

namespace cfg;

/// <summary>One section's start effects and display.</summary>
public sealed class SectionConfig : RecordBase, IConfigRow
{
    public const int __ID__ = -1315987865;

    /// <summary>Reads one row object; a bad field raises a <see cref="RecordReadException"/>.</summary>
    public SectionConfig(JsonElement node)
    {
        RecordReader.RequireObject(node);
        Id = RecordReader.ReadInt(node, "id");
        Name = RecordReader.ReadString(node, "name");
        Info = RecordReader.ReadString(node, "info");
        // The factory turns an element into a RewardScoreType by reading score, scoring and number
        // as ints and casting the first two to enums. A bad field inside an element therefore
        // raises an exception while the section is being built.
        Execute = RecordReader.ReadRecordList(node, "execute", RewardScoreType.DeserializeRewardScoreType);
        EventString = RecordReader.ReadString(node, "eventString");
    }

    public SectionConfig(
        int id,
        string name,
        string info,
        IReadOnlyList<RewardScoreType> execute,
        string eventString)
    {
        Id = id;
        Name = name;
        Info = info;
        // Stored by reference, so levels linked to this section would also see a later change to
        // the list.
        Execute = execute;
        EventString = eventString;
    }

    public static SectionConfig DeserializeSectionConfig(JsonElement node) => new(node);

    public int Id { get; }

    public string Name { get; }

    public string Info { get; }

    public IReadOnlyList<RewardScoreType> Execute { get; }

    public string EventString { get; }

    public override int GetTypeId() => __ID__;

    public override string ToString() => new RecordText()
        .Field("Id", Id)
        .Field("Name", Name)
        .Field("Info", Info)
        .Field("Execute", Execute)
        .Field("EventString", EventString)
        .Close();
}
