using Game;

internal sealed class Panel_BattleWinUITemplate() : WindowTemplate<Panel_BattleWinUI>(Path)
{
    public const string Path = "UIPrefabs/Panel_Battle/Panel_BattleWinUI";
}
