/// <summary>A joker as saved with a run, with the running values some jokers keep.</summary>
public sealed class JokerSaveData
{
    public int id;
    public int versionsId;
    public int j_pile_sacrificeData;
    public int j_no_face_streakData;
    public int j_every_nthData;
    public int j_straight_growthData;
    public int j_melting_chipsScore;

    /// <summary>The limit changes a passive joker applied, three numbers each; none in records saved before they were kept.</summary>
    public int[]? ruleChanges;

    public JokerSaveData Copy()
    {
        var copy = (JokerSaveData)MemberwiseClone();
        copy.ruleChanges = (int[]?)ruleChanges?.Clone();
        return copy;
    }
}
