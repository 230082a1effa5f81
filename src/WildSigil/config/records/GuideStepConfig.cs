/*
 * Holds one tutorial step as get-only fields, filled either from a JSON object or from ready
 * values. TbGuideStepConfig passes DeserializeGuideStepConfig to its base class to build its rows,
 * and GuideConfig.Resolve then points a guide at its first step in that table. The step declares
 * no links of its own: GuideId and NextStep stay numbers, so walking a chain of steps takes a
 * table lookup per step. Positions, anchors and offsets are nested Vec2 records that may be null.
 */
using System.Text.Json;

namespace cfg;

/// <summary>One tutorial step: what the overlay shows, what the player taps and how the step ends.</summary>
public sealed class GuideStepConfig : RecordBase, IConfigRow
{
    /// <summary>
    /// Identifies the record type, not the row: GetTypeId returns this same number whatever the
    /// row's Id is.
    /// </summary>
    public const int __ID__ = -1248104150;

    /// <summary>Reads one row object; a bad field raises a <see cref="RecordReadException"/>.</summary>
    public GuideStepConfig(JsonElement node)
    {
        RecordReader.RequireObject(node);
        Id = RecordReader.ReadInt(node, "id");
        GuideId = RecordReader.ReadInt(node, "guideId");
        NextStep = RecordReader.ReadInt(node, "nextStep");
        JokerAnim = RecordReader.ReadString(node, "jokerAnim");
        ShowBg = RecordReader.ReadBool(node, "showBg");
        // Read as a string, although GuideConfig reads a key of the same name as a bool.
        AutoNext = RecordReader.ReadString(node, "autoNext");
        StartString = RecordReader.ReadString(node, "startString");
        ShowUIAnim = RecordReader.ReadStringList(node, "showUIAnim");
        HideUIAnim = RecordReader.ReadStringList(node, "hideUIAnim");
        MaskUI = RecordReader.ReadStringList(node, "maskUI");
        ClickString = RecordReader.ReadString(node, "clickString");
        ClickTrigger = RecordReader.ReadBool(node, "clickTrigger");
        ClickTarget = RecordReader.ReadString(node, "clickTarget");
        // An int with no matching enum member passes through this cast and the next one unchanged,
        // so code that switches on ClickType or HandPos should have a default branch.
        ClickType = (GuideClickCondition)RecordReader.ReadInt(node, "clickType");
        HandPos = (GuideHandType)RecordReader.ReadInt(node, "handPos");
        // The optional reader can yield null, which is why the property is a nullable Vec2. When a
        // record is there, DeserializeVec2 reads its x and y as floats. The key is spelled
        // handPosOffest, and the data must use the same spelling.
        HandPosOffest = RecordReader.ReadOptionalRecord(node, "handPosOffest", Vec2.DeserializeVec2);
        DiscreteTable = RecordReader.ReadIntList(node, "discreteTable");
        JokerPos = RecordReader.ReadOptionalRecord(node, "jokerPos", Vec2.DeserializeVec2);
        // The mins and maxs are read separately from each other and from the position, so one of
        // them can be null while the others are set; no order between mins and maxs is checked
        // here.
        JokerMins = RecordReader.ReadOptionalRecord(node, "jokerMins", Vec2.DeserializeVec2);
        JokerMaxs = RecordReader.ReadOptionalRecord(node, "jokerMaxs", Vec2.DeserializeVec2);
        TipsDirection = RecordReader.ReadInt(node, "tipsDirection");
        TipsInfo = RecordReader.ReadString(node, "tipsInfo");
        TipsPos = RecordReader.ReadOptionalRecord(node, "tipsPos", Vec2.DeserializeVec2);
        TipsMins = RecordReader.ReadOptionalRecord(node, "tipsMins", Vec2.DeserializeVec2);
        TipsMaxs = RecordReader.ReadOptionalRecord(node, "tipsMaxs", Vec2.DeserializeVec2);
    }

    /// <summary>
    /// Mirrors the read order of the JSON constructor. Runs of the same type, such as jokerPos,
    /// jokerMins, jokerMaxs or the three string lists, can be swapped without a compile error, so a
    /// new field should be added at the same place in both constructors, the properties and
    /// ToString.
    /// </summary>
    public GuideStepConfig(
        int id,
        int guideId,
        int nextStep,
        string jokerAnim,
        bool showBg,
        string autoNext,
        string startString,
        IReadOnlyList<string> showUIAnim,
        IReadOnlyList<string> hideUIAnim,
        IReadOnlyList<string> maskUI,
        string clickString,
        bool clickTrigger,
        string clickTarget,
        GuideClickCondition clickType,
        GuideHandType handPos,
        Vec2? handPosOffest,
        IReadOnlyList<int> discreteTable,
        Vec2? jokerPos,
        Vec2? jokerMins,
        Vec2? jokerMaxs,
        int tipsDirection,
        string tipsInfo,
        Vec2? tipsPos,
        Vec2? tipsMins,
        Vec2? tipsMaxs)
    {
        Id = id;
        GuideId = guideId;
        NextStep = nextStep;
        JokerAnim = jokerAnim;
        ShowBg = showBg;
        AutoNext = autoNext;
        StartString = startString;
        // This list and the ones below are kept by reference, so the caller should not change them
        // afterwards.
        ShowUIAnim = showUIAnim;
        HideUIAnim = hideUIAnim;
        MaskUI = maskUI;
        ClickString = clickString;
        ClickTrigger = clickTrigger;
        ClickTarget = clickTarget;
        ClickType = clickType;
        HandPos = handPos;
        HandPosOffest = handPosOffest;
        DiscreteTable = discreteTable;
        JokerPos = jokerPos;
        JokerMins = jokerMins;
        JokerMaxs = jokerMaxs;
        TipsDirection = tipsDirection;
        TipsInfo = tipsInfo;
        TipsPos = tipsPos;
        TipsMins = tipsMins;
        TipsMaxs = tipsMaxs;
    }

    /// <summary>
    /// Gives the constructor the form of a method, which can be passed as a delegate;
    /// TbGuideStepConfig does so.
    /// </summary>
    public static GuideStepConfig DeserializeGuideStepConfig(JsonElement node) => new(node);

    public int Id { get; }

    public int GuideId { get; }

    /// <summary>
    /// An id only. GuideConfig.StartStep_Ref leads to the first step, and from there the next row
    /// has to be fetched from the step table with this number.
    /// </summary>
    public int NextStep { get; }

    public string JokerAnim { get; }

    public bool ShowBg { get; }

    public string AutoNext { get; }

    public string StartString { get; }

    public IReadOnlyList<string> ShowUIAnim { get; }

    public IReadOnlyList<string> HideUIAnim { get; }

    public IReadOnlyList<string> MaskUI { get; }

    public string ClickString { get; }

    public bool ClickTrigger { get; }

    public string ClickTarget { get; }

    public GuideClickCondition ClickType { get; }

    public GuideHandType HandPos { get; }

    /// <summary>
    /// Null means that the row carries no offset, which differs from a Vec2 holding 0 and 0; test
    /// for null before using X or Y.
    /// </summary>
    public Vec2? HandPosOffest { get; }

    public IReadOnlyList<int> DiscreteTable { get; }

    public Vec2? JokerPos { get; }

    public Vec2? JokerMins { get; }

    public Vec2? JokerMaxs { get; }

    public int TipsDirection { get; }

    public string TipsInfo { get; }

    public Vec2? TipsPos { get; }

    public Vec2? TipsMins { get; }

    public Vec2? TipsMaxs { get; }

    public override int GetTypeId() => __ID__;

    /// <summary>
    /// Writes the fields in the order they are declared, with names as in the properties and not as
    /// in the JSON keys, so the text is not meant to be read back by the JSON constructor.
    /// </summary>
    public override string ToString() => new RecordText()
        .Field("Id", Id)
        .Field("GuideId", GuideId)
        .Field("NextStep", NextStep)
        .Field("JokerAnim", JokerAnim)
        .Field("ShowBg", ShowBg)
        .Field("AutoNext", AutoNext)
        .Field("StartString", StartString)
        .Field("ShowUIAnim", ShowUIAnim)
        .Field("HideUIAnim", HideUIAnim)
        .Field("MaskUI", MaskUI)
        .Field("ClickString", ClickString)
        .Field("ClickTrigger", ClickTrigger)
        .Field("ClickTarget", ClickTarget)
        .Field("ClickType", ClickType)
        .Field("HandPos", HandPos)
        .Field("HandPosOffest", HandPosOffest)
        .Field("DiscreteTable", DiscreteTable)
        .Field("JokerPos", JokerPos)
        .Field("JokerMins", JokerMins)
        .Field("JokerMaxs", JokerMaxs)
        .Field("TipsDirection", TipsDirection)
        .Field("TipsInfo", TipsInfo)
        .Field("TipsPos", TipsPos)
        .Field("TipsMins", TipsMins)
        .Field("TipsMaxs", TipsMaxs)
        .Close();
}
