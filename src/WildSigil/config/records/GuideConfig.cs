/*
 * Holds one tutorial guide row and the link to its first step. TbGuideConfig builds rows through
 * DeserializeGuideConfig, which calls the JSON constructor, while the other constructor accepts
 * ready values. Resolve must run after the guide step table is built, because it looks StartStep
 * up there; until then StartStep_Ref is null.
 */
using System.Text.Json;

namespace cfg;

/// <summary>One tutorial guide: a chain of steps with events at its start and end.</summary>
public sealed class GuideConfig : RecordBase, IConfigRow
{
    public const int __ID__ = -1400953538;

    /// <summary>Reads one row object; a bad field raises a <see cref="RecordReadException"/>.</summary>
    public GuideConfig(JsonElement node)
    {
        RecordReader.RequireObject(node);
        Id = RecordReader.ReadInt(node, "id");
        StartStep = RecordReader.ReadInt(node, "startStep");
        // The key is written with a small g, unlike startStep, and the text has to agree with the
        // key in the data.
        Nextguide = RecordReader.ReadInt(node, "nextguide");
        AutoNext = RecordReader.ReadBool(node, "autoNext");
        AutoOver = RecordReader.ReadBool(node, "autoOver");
        Repetition = RecordReader.ReadBool(node, "repetition");
        EventStart = RecordReader.ReadStringList(node, "eventStart");
        EventEnd = RecordReader.ReadStringList(node, "eventEnd");
        DiscreteTable = RecordReader.ReadIntList(node, "discreteTable");
    }

    /// <summary>
    /// The three bools stand side by side in the order autoNext, autoOver, repetition, so a swap
    /// among them compiles unnoticed. The lists are stored by reference.
    /// </summary>
    public GuideConfig(
        int id,
        int startStep,
        int nextguide,
        bool autoNext,
        bool autoOver,
        bool repetition,
        IReadOnlyList<string> eventStart,
        IReadOnlyList<string> eventEnd,
        IReadOnlyList<int> discreteTable)
    {
        Id = id;
        StartStep = startStep;
        Nextguide = nextguide;
        AutoNext = autoNext;
        AutoOver = autoOver;
        Repetition = repetition;
        EventStart = eventStart;
        EventEnd = eventEnd;
        DiscreteTable = discreteTable;
    }

    public static GuideConfig DeserializeGuideConfig(JsonElement node) => new(node);

    public int Id { get; }

    public int StartStep { get; }

    /// <summary>
    /// Stays a plain number: Resolve sets no link for it, so a caller that wants a row for it has
    /// to do its own lookup.
    /// </summary>
    public int Nextguide { get; }

    /// <summary>
    /// A bool here, whereas the AutoNext of GuideStepConfig is a string; the two are not
    /// interchangeable.
    /// </summary>
    public bool AutoNext { get; }

    public bool AutoOver { get; }

    public bool Repetition { get; }

    public IReadOnlyList<string> EventStart { get; }

    public IReadOnlyList<string> EventEnd { get; }

    public IReadOnlyList<int> DiscreteTable { get; }

    /// <summary>The row <see cref="StartStep"/> names, or null; set by <see cref="Resolve"/>.</summary>
    public GuideStepConfig? StartStep_Ref { get; private set; }

    public override int GetTypeId() => __ID__;

    public void Resolve(IReadOnlyDictionary<string, object> tables)
    {
        // An id with no row gives null instead of an exception, so readers of StartStep_Ref must
        // test for null even after Resolve.
        StartStep_Ref = ((TbGuideStepConfig)tables["TbGuideStepConfig"]).GetOrDefault(StartStep);
    }

    public override string ToString() => new RecordText()
        .Field("Id", Id)
        .Field("StartStep", StartStep)
        .Field("Nextguide", Nextguide)
        .Field("AutoNext", AutoNext)
        .Field("AutoOver", AutoOver)
        .Field("Repetition", Repetition)
        .Field("EventStart", EventStart)
        .Field("EventEnd", EventEnd)
        .Field("DiscreteTable", DiscreteTable)
        .Close();
}
