namespace Engine;

/// <summary>Where a tween stands: still running, or ended one of two ways.</summary>
public enum TweenOutcome
{
    Running,

    /// <summary>It reached its end, or was killed with completing.</summary>
    Completed,

    /// <summary>It was killed before its end (or its target was destroyed).</summary>
    Killed,
}
