/*
 * Holds one level row and the link to the section row it uses. TbLevelConfig creates rows through
 * DeserializeLevelConfig and the JSON constructor, which fills the plain fields. Resolve comes
 * second, once the section table exists, and turns the SectionConfig number into
 * SectionConfig_Ref.
 */
using System.Text.Json;

namespace cfg;

/// <summary>One configured level (id = section x 1000 + round).</summary>
public sealed class LevelConfig : RecordBase, IConfigRow
{
    public const int __ID__ = -1308229690;

    /// <summary>Reads one row object; a bad field raises a <see cref="RecordReadException"/>.</summary>
    public LevelConfig(JsonElement node)
    {
        RecordReader.RequireObject(node);
        // Id and Section are read as separate values and not compared. By the numbering above,
        // section 2 and round 3 give id 2003, so changing one in the data means changing the
        // other.
        Id = RecordReader.ReadInt(node, "id");
        Section = RecordReader.ReadInt(node, "section");
        Score = RecordReader.ReadInt(node, "score");
        EndLv = RecordReader.ReadBool(node, "endLv");
        // Remains a number after Resolve, as do the ints in RewardPool and DefaultCard.
        Debuff = RecordReader.ReadInt(node, "debuff");
        SectionConfig = RecordReader.ReadInt(node, "sectionConfig");
        RewardPool = RecordReader.ReadIntList(node, "rewardPool");
        CardNum = RecordReader.ReadInt(node, "cardNum");
        DefaultCard = RecordReader.ReadIntList(node, "defaultCard");
    }

    public LevelConfig(
        int id,
        int section,
        int score,
        bool endLv,
        int debuff,
        int sectionConfig,
        IReadOnlyList<int> rewardPool,
        int cardNum,
        IReadOnlyList<int> defaultCard)
    {
        Id = id;
        Section = section;
        Score = score;
        EndLv = endLv;
        Debuff = debuff;
        SectionConfig = sectionConfig;
        RewardPool = rewardPool;
        CardNum = cardNum;
        DefaultCard = defaultCard;
    }

    public static LevelConfig DeserializeLevelConfig(JsonElement node) => new(node);

    public int Id { get; }

    public int Section { get; }

    public int Score { get; }

    public bool EndLv { get; }

    public int Debuff { get; }

    /// <summary>
    /// Shares its name with the SectionConfig class. Used as a value inside this class the name
    /// means this int; used as a type, as in SectionConfig_Ref, it means the class.
    /// </summary>
    public int SectionConfig { get; }

    public IReadOnlyList<int> RewardPool { get; }

    public int CardNum { get; }

    public IReadOnlyList<int> DefaultCard { get; }

    /// <summary>The row <see cref="SectionConfig"/> names, or null; set by <see cref="Resolve"/>.</summary>
    public SectionConfig? SectionConfig_Ref { get; private set; }

    public override int GetTypeId() => __ID__;

    public void Resolve(IReadOnlyDictionary<string, object> tables)
    {
        // The argument is the int property, not the class. An id without a row leaves the link
        // null, while a missing table raises an exception.
        SectionConfig_Ref = ((TbSectionConfig)tables["TbSectionConfig"]).GetOrDefault(SectionConfig);
    }

    public override string ToString() => new RecordText()
        .Field("Id", Id)
        .Field("Section", Section)
        .Field("Score", Score)
        .Field("EndLv", EndLv)
        .Field("Debuff", Debuff)
        .Field("SectionConfig", SectionConfig)
        .Field("RewardPool", RewardPool)
        .Field("CardNum", CardNum)
        .Field("DefaultCard", DefaultCard)
        .Close();
}
