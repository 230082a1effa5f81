using Game;

/// <summary>Notifications raised around the use of a consumable from its own Use button.</summary>
public static class GameResponse
{
    /// <summary>Declared for a score change; nothing raises it.</summary>
    public static Action<int>? OnUpdateScore;

    public static Action<BaseCardItem>? OnBeginUseExpend;
    public static Action<BaseCardItem>? OnEndUseExpend;

    static GameResponse() => StaticState.Join(ResetStatics);

    private static void ResetStatics()
    {
        OnUpdateScore = null;
        OnBeginUseExpend = null;
        OnEndUseExpend = null;
    }
}
