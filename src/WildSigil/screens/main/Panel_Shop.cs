using Game.UI;

/// <summary>The shop tab: a placeholder screen with the tabs to the main menu and the collection.</summary>
[UIResPath(Panel_ShopTemplate.Path)]
public sealed class Panel_Shop : BaseWindow
{
    public Button MainBtn = null!;
    public Button CollectBtn = null!;
    public Button AddPhysicalBtn = null!;

    protected override void OnInitProperty(UIWindowProperty property)
    {
        MainBtn.OnClick.AddListener(TabNavigation.Switch<Panel_Shop, Panel_Main>);
        CollectBtn.OnClick.AddListener(TabNavigation.Switch<Panel_Shop, Panel_Collect>);
        AddPhysicalBtn.OnClick.AddListener(static () => TemraDebug.Log("还没有货币系统以及货币管理器"));
    }
}
