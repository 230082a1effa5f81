/// <summary>The colours the services' debug lines are marked with.</summary>
internal static class LogColors
{
    public static readonly Color Green = new(0f, 1f, 0f);

    public static readonly Color Yellow = new(1f, 0.92f, 0.016f);

    public static readonly Color Red = new(1f, 0f, 0f);
}
