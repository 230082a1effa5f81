/*
 * Represents a poker hand type at a given level, with its scoring numbers and two kinds of link:
 * one consumable by PlanetId and a list of example cards by DemoDataFull. The constructors store
 * only the ids. Resolve later turns them into the two _Ref properties, which needs both the
 * consumable and card tables to be loaded. ToString shows the ids, not the rows behind them.
 */
using System.Text.Json;

namespace cfg;

/// <summary>One poker hand type at one level; the rules read the level-1 row and grow it linearly.</summary>
public sealed class CardShape : RecordBase, IConfigRow
{
    /// <summary>
    /// Returned by GetTypeId for each CardShape, whatever its row Id or level.
    /// </summary>
    public const int __ID__ = 1747480145;

    /// <summary>Reads one row object; a bad field raises a <see cref="RecordReadException"/>.</summary>
    public CardShape(JsonElement node)
    {
        RecordReader.RequireObject(node);
        Id = RecordReader.ReadInt(node, "id");
        Name = RecordReader.ReadString(node, "name");
        Level = RecordReader.ReadInt(node, "level");
        // Unchecked cast: a number outside the enum is stored rather than refused.
        Shape = (cardShapeType)RecordReader.ReadInt(node, "shape");
        Chip = RecordReader.ReadInt(node, "chip");
        Mult = RecordReader.ReadInt(node, "mult");
        // This key, MultReward and ChipRewardNum start with a capital letter, unlike the others in
        // the row. Keep the spelling in step with the data when editing either side.
        ChipReward = RecordReader.ReadInt(node, "ChipReward");
        MultReward = RecordReader.ReadInt(node, "MultReward");
        PlanetId = RecordReader.ReadInt(node, "planetId");
        ChipRewardNum = RecordReader.ReadInt(node, "ChipRewardNum");
        DemoDataFull = RecordReader.ReadIntList(node, "demoDataFull");
        Info = RecordReader.ReadString(node, "info");
    }

    /// <summary>
    /// Keeps the list it is handed instead of copying it, so later changes the caller makes to that
    /// list show up in DemoDataFull. Both _Ref properties remain at their defaults until Resolve
    /// runs.
    /// </summary>
    public CardShape(
        int id,
        string name,
        int level,
        cardShapeType shape,
        int chip,
        int mult,
        int chipReward,
        int multReward,
        int planetId,
        int chipRewardNum,
        IReadOnlyList<int> demoDataFull,
        string info)
    {
        Id = id;
        Name = name;
        Level = level;
        Shape = shape;
        Chip = chip;
        Mult = mult;
        ChipReward = chipReward;
        MultReward = multReward;
        PlanetId = planetId;
        ChipRewardNum = chipRewardNum;
        DemoDataFull = demoDataFull;
        Info = info;
    }

    public static CardShape DeserializeCardShape(JsonElement node) => new(node);

    public int Id { get; }

    public string Name { get; }

    public int Level { get; }

    public cardShapeType Shape { get; }

    public int Chip { get; }

    public int Mult { get; }

    public int ChipReward { get; }

    public int MultReward { get; }

    public int PlanetId { get; }

    public int ChipRewardNum { get; }

    public IReadOnlyList<int> DemoDataFull { get; }

    public string Info { get; }

    /// <summary>The row <see cref="PlanetId"/> names, or null; set by <see cref="Resolve"/>.</summary>
    public ExpendCard? PlanetId_Ref { get; private set; }

    /// <summary>One entry per id of <see cref="DemoDataFull"/>, null where the id names no row; empty until resolved.</summary>
    public IReadOnlyList<Card?> DemoDataFull_Ref { get; private set; } = [];

    public override int GetTypeId() => __ID__;

    /// <summary>
    /// Replaces both references from the given tables, so calling it again with other tables points
    /// the record at their rows.
    /// </summary>
    public void Resolve(IReadOnlyDictionary<string, object> tables)
    {
        PlanetId_Ref = ((TbExpendCard)tables["TbExpendCard"]).GetOrDefault(PlanetId);
        // The result lines up with DemoDataFull by position: with ids 5 and 99 and no card 99, it
        // holds card 5 and then null. Leaving unknown ids out instead would shift the later
        // entries.
        DemoDataFull_Ref = ((TbCard)tables["TbCard"]).ResolveAll(DemoDataFull);
    }

    /// <summary>
    /// Null and list values need no special care here, since RecordText picks the form: a
    /// DemoDataFull of 1 and 2 prints as "DemoDataFull:[1,2],".
    /// </summary>
    public override string ToString() => new RecordText()
        .Field("Id", Id)
        .Field("Name", Name)
        .Field("Level", Level)
        .Field("Shape", Shape)
        .Field("Chip", Chip)
        .Field("Mult", Mult)
        .Field("ChipReward", ChipReward)
        .Field("MultReward", MultReward)
        .Field("PlanetId", PlanetId)
        .Field("ChipRewardNum", ChipRewardNum)
        .Field("DemoDataFull", DemoDataFull)
        .Field("Info", Info)
        .Close();
}
