using Game.UI;

/// <summary>An empty window the main menu hides when it is created; nothing shows it.</summary>
[UIResPath(Panel_LoginTemplate.Path)]
public sealed class Panel_Login : BaseWindow
{
    protected override void OnInitProperty(UIWindowProperty property)
    {
    }
}
