using Game;

/// <summary>The reward packs of a won level.</summary>
public sealed class PropManager : Singleton<PropManager>
{
    /// <summary>The reward screen is open; meanwhile every playing card counts as valid.</summary>
    public bool IsOpenRewardWindow;
}
