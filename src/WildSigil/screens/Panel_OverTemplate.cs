using Game;

internal sealed class Panel_OverTemplate() : WindowTemplate<Panel_Over>(Path)
{
    public const string Path = "UIPrefabs/Panel_Over/Panel_Over";
}
