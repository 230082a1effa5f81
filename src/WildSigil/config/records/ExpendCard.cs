/*
 * Holds one consumable card row as get-only fields plus links to rows of other tables.
 * TbExpendCard hands DeserializeExpendCard to its base class, and that factory runs the JSON
 * constructor; the second constructor takes ready values instead. Either way only the row's own
 * fields are filled, so the links stay null or empty until Resolve is called with the finished
 * tables. ToString prints the fields and leaves the links out.
 */
using System.Text.Json;

namespace cfg;

/// <summary>One consumable card (planet, tarot or phantom) and the operands of its action.</summary>
public sealed class ExpendCard : RecordBase, IConfigRow
{
    public const int __ID__ = 1787738606;

    /// <summary>Reads one row object; a bad field raises a <see cref="RecordReadException"/>.</summary>
    public ExpendCard(JsonElement node)
    {
        // Runs before the field reads, since these look up keys by name and need an object node.
        RecordReader.RequireObject(node);
        Id = RecordReader.ReadInt(node, "id");
        Name = RecordReader.ReadString(node, "name");
        Info = RecordReader.ReadString(node, "info");
        // The cast keeps whatever int was read: C# does not check it against the named members of
        // the enum. The same holds for ExpendUseType, Suit and BaseCardType below.
        ExpendType = (ExpendCardType)RecordReader.ReadInt(node, "expendType");
        EventString = RecordReader.ReadString(node, "eventString");
        PlanetId = RecordReader.ReadInt(node, "planetId");
        UpLevel = RecordReader.ReadInt(node, "upLevel");
        IsUse = RecordReader.ReadBool(node, "isUse");
        ExpendUseType = (ExpendUseType)RecordReader.ReadInt(node, "expendUseType");
        ChooseNum = RecordReader.ReadInt(node, "chooseNum");
        BuffId = RecordReader.ReadIntList(node, "buffId");
        RewardNum = RecordReader.ReadInt(node, "rewardNum");
        RewardId = RecordReader.ReadInt(node, "rewardId");
        Suit = (suitType)RecordReader.ReadInt(node, "suit");
        DestoryNum = RecordReader.ReadInt(node, "destoryNum");
        BaseCardType = (BaseCardType)RecordReader.ReadInt(node, "baseCardType");
    }

    /// <summary>
    /// Takes ready values and stores them without a check. Several neighbouring parameters are
    /// plain ints, such as rewardNum and rewardId, so swapped arguments still compile; named
    /// arguments make a call clearer.
    /// </summary>
    public ExpendCard(
        int id,
        string name,
        string info,
        ExpendCardType expendType,
        string eventString,
        int planetId,
        int upLevel,
        bool isUse,
        ExpendUseType expendUseType,
        int chooseNum,
        IReadOnlyList<int> buffId,
        int rewardNum,
        int rewardId,
        suitType suit,
        int destoryNum,
        BaseCardType baseCardType)
    {
        Id = id;
        Name = name;
        Info = info;
        ExpendType = expendType;
        EventString = eventString;
        PlanetId = planetId;
        UpLevel = upLevel;
        IsUse = isUse;
        ExpendUseType = expendUseType;
        ChooseNum = chooseNum;
        // Keeps the caller's list itself, not a copy, so a later change to that list would show in
        // this row.
        BuffId = buffId;
        RewardNum = rewardNum;
        RewardId = rewardId;
        Suit = suit;
        DestoryNum = destoryNum;
        BaseCardType = baseCardType;
    }

    public static ExpendCard DeserializeExpendCard(JsonElement node) => new(node);

    public int Id { get; }

    public string Name { get; }

    public string Info { get; }

    public ExpendCardType ExpendType { get; }

    public string EventString { get; }

    public int PlanetId { get; }

    public int UpLevel { get; }

    public bool IsUse { get; }

    public ExpendUseType ExpendUseType { get; }

    public int ChooseNum { get; }

    public IReadOnlyList<int> BuffId { get; }

    public int RewardNum { get; }

    public int RewardId { get; }

    public suitType Suit { get; }

    public int DestoryNum { get; }

    public BaseCardType BaseCardType { get; }

    /// <summary>The row <see cref="PlanetId"/> names, or null; set by <see cref="Resolve"/>.</summary>
    public CardShape? PlanetId_Ref { get; private set; }

    /// <summary>One entry per id of <see cref="BuffId"/>, null where the id names no row; empty until resolved.</summary>
    public IReadOnlyList<Buff?> BuffId_Ref { get; private set; } = [];

    /// <summary>The row <see cref="RewardId"/> names, or null; set by <see cref="Resolve"/>.</summary>
    public RewardConfig? RewardId_Ref { get; private set; }

    public override int GetTypeId() => __ID__;

    /// <summary>
    /// Needs the tables under their class names; a missing key raises a KeyNotFoundException and an
    /// entry of another type an InvalidCastException. The links are set one after another, so a
    /// failure at TbBuff leaves PlanetId_Ref already assigned.
    /// </summary>
    public void Resolve(IReadOnlyDictionary<string, object> tables)
    {
        PlanetId_Ref = ((TbCardSharpe)tables["TbCardSharpe"]).GetOrDefault(PlanetId);
        // Entries stay in step with BuffId: for the ids 3 and 9, with only row 3 present, the
        // result is that row followed by null.
        BuffId_Ref = ((TbBuff)tables["TbBuff"]).ResolveAll(BuffId);
        RewardId_Ref = ((TbRewardConfig)tables["TbRewardConfig"]).GetOrDefault(RewardId);
    }

    public override string ToString() => new RecordText()
        .Field("Id", Id)
        .Field("Name", Name)
        .Field("Info", Info)
        .Field("ExpendType", ExpendType)
        .Field("EventString", EventString)
        .Field("PlanetId", PlanetId)
        .Field("UpLevel", UpLevel)
        .Field("IsUse", IsUse)
        .Field("ExpendUseType", ExpendUseType)
        .Field("ChooseNum", ChooseNum)
        .Field("BuffId", BuffId)
        .Field("RewardNum", RewardNum)
        .Field("RewardId", RewardId)
        .Field("Suit", Suit)
        .Field("DestoryNum", DestoryNum)
        .Field("BaseCardType", BaseCardType)
        .Close();
}
