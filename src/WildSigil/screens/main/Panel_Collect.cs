using Game.UI;

/// <summary>The collection tab: a placeholder screen with the tabs to the main menu and the shop.</summary>
[UIResPath(Panel_CollectTemplate.Path)]
public sealed class Panel_Collect : BaseWindow
{
    public Button MainBtn = null!;
    public Button ShopBtn = null!;

    protected override void OnInitProperty(UIWindowProperty property)
    {
        MainBtn.OnClick.AddListener(TabNavigation.Switch<Panel_Collect, Panel_Main>);
        ShopBtn.OnClick.AddListener(TabNavigation.Switch<Panel_Collect, Panel_Shop>);
    }
}
