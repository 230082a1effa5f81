using Game;

/// <summary>Notifications raised around the use of a consumable from its own Use button.</summary>
public static class GameResponse
{
    public static Action<BaseCardItem>? OnBeginUseExpend;
    public static Action<BaseCardItem>? OnEndUseExpend;

    static GameResponse() => StaticState.Join(ResetStatics);

    private static void ResetStatics()
    {
        OnBeginUseExpend = null;
        OnEndUseExpend = null;
    }
}
