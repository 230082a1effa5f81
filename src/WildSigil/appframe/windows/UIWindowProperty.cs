namespace Game.UI;

/// <summary>A window's settings, filled once by its OnInitProperty.</summary>
public sealed class UIWindowProperty
{
    public UIWindowType windowType = UIWindowType.Normal;
    public UIWindowBgMaskMode bgMaskMode = UIWindowBgMaskMode.None;
    public float bgMaskAlpha = 0.6f;

    /// <summary>The window survives the window manager's destroy-all.</summary>
    public bool dontDestroy;
}
