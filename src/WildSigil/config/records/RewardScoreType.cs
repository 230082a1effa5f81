using System.Text.Json;

namespace cfg;

/// <summary>One effect: change the quantity Score by the operation Scoring with the operand Number.</summary>
public sealed class RewardScoreType : RecordBase, IResolvable
{
    public const int __ID__ = 1591727709;

    /// <summary>Reads one row object; a bad field raises a <see cref="RecordReadException"/>.</summary>
    public RewardScoreType(JsonElement node)
    {
        RecordReader.RequireObject(node);
        Score = (ScoreType)RecordReader.ReadInt(node, "score");
        Scoring = (ScoringType)RecordReader.ReadInt(node, "scoring");
        Number = RecordReader.ReadInt(node, "number");
    }

    public RewardScoreType(ScoreType score, ScoringType scoring, int number)
    {
        Score = score;
        Scoring = scoring;
        Number = number;
    }

    public static RewardScoreType DeserializeRewardScoreType(JsonElement node) => new(node);

    public ScoreType Score { get; }

    public ScoringType Scoring { get; }

    public int Number { get; }

    public override int GetTypeId() => __ID__;

    public override string ToString() => new RecordText()
        .Field("Score", Score)
        .Field("Scoring", Scoring)
        .Field("Number", Number)
        .Close();
}
