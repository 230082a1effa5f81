namespace Game.UI;

/// <summary>The optional bag handed to a window's show and hide hooks; every show and hide of the game passes none.</summary>
public sealed class UIWindowContextData
{
    public string name = string.Empty;
    public object? data;
}
