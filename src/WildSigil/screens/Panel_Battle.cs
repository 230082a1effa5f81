/// <summary>The battle screen.</summary>
public sealed class Panel_Battle
{
    /// <summary>Presses counted on the battle screen since the last level entry.</summary>
    public static int click;
}
