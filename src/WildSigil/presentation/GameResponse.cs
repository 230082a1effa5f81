/// <summary>Notifications raised around the use of a consumable from its own Use button.</summary>
public static class GameResponse
{
    /// <summary>Declared for a score change; nothing raises it.</summary>
    public static Action<int>? OnUpdateScore;

    public static Action<BaseCardItem>? OnBeginUseExpend;
    public static Action<BaseCardItem>? OnEndUseExpend;
}
