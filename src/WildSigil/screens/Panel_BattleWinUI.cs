using Game.UI;

/// <summary>The popup of a won level that is not the last of its section.</summary>
[UIResPath(Panel_BattleWinUITemplate.Path)]
public sealed class Panel_BattleWinUI : BaseWindow
{
    protected override void OnInitProperty(UIWindowProperty property)
    {
    }
}
