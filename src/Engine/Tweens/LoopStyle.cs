namespace Engine;

/// <summary>What a looping tween does at the end of each pass.</summary>
public enum LoopStyle
{
    /// <summary>Jump back to the start and play forward again.</summary>
    Restart,

    /// <summary>Play the next pass backwards, then forwards again, and so on.</summary>
    BackAndForth,
}
