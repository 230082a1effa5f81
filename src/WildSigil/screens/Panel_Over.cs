using Game.UI;

/// <summary>The loss screen.</summary>
[UIResPath(Panel_OverTemplate.Path)]
public sealed class Panel_Over : BaseWindow
{
    protected override void OnInitProperty(UIWindowProperty property)
    {
    }
}
