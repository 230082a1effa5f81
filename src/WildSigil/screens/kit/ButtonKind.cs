namespace Game;

/// <summary>The sprites of the three button kinds.</summary>
public static class ButtonKind
{
    /// <summary>The main action of a screen: gold.</summary>
    public const string Primary = "ui_btn_primary";

    /// <summary>Other actions: felt green with a gold rim.</summary>
    public const string Secondary = "ui_btn_secondary";

    /// <summary>Leaving, quitting, destroying: red.</summary>
    public const string Danger = "ui_btn_danger";
}
