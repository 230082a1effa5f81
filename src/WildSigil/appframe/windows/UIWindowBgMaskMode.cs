namespace Game.UI;

/// <summary>The blocker behind a window: none, transparent, or black at the window's mask alpha.</summary>
public enum UIWindowBgMaskMode
{
    None = 0,
    Normal = 1,
    Black = 2,
}
