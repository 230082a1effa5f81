using Game.UI;

/// <summary>A mask window that declares no template, so it can never be shown; nothing opens it.</summary>
public sealed class Panel_GuideMask : BaseWindow
{
    protected override void OnInitProperty(UIWindowProperty property)
    {
    }
}
