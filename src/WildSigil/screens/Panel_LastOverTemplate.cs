using Game;

internal sealed class Panel_LastOverTemplate() : WindowTemplate<Panel_LastOver>(Path)
{
    public const string Path = "UIPrefabs/Panel_LastOver/Panel_LastOver";
}
