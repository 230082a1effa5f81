using Game;

/// <summary>The next score pop-up, written by the rules just before it plays; each slot keeps its value until rewritten.</summary>
public static class CardEffectAnim
{
    /// <summary>The card or joker view that shakes.</summary>
    public static SectorCard? sectorTarget;

    /// <summary>The label on which the effect text pops up.</summary>
    public static TextLabel? ScoreText;

    /// <summary>The rich text shown.</summary>
    public static string info = string.Empty;

    public static AudioType audioType;

    static CardEffectAnim() => StaticState.Join(ResetStatics);

    private static void ResetStatics()
    {
        sectorTarget = null;
        ScoreText = null;
        info = string.Empty;
        audioType = AudioType.None;
    }
}
