using Game.UI;

/// <summary>A mask window of the tutorial that declares no template, so the window manager cannot make it.</summary>
public sealed class Panel_GuideMask : BaseWindow
{
    protected override void OnInitProperty(UIWindowProperty property)
    {
    }
}
