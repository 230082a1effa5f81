using Game.UI;

/// <summary>The results screen after the last level of a section.</summary>
[UIResPath(Panel_LastOverTemplate.Path)]
public sealed class Panel_LastOver : BaseWindow
{
    protected override void OnInitProperty(UIWindowProperty property)
    {
    }
}
