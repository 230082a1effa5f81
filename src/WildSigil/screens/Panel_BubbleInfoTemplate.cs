using Game;

internal sealed class Panel_BubbleInfoTemplate() : WindowTemplate<Panel_BubbleInfo>(Path)
{
    public const string Path = "UIPrefabs/Panel_BubbleInfo/Panel_BubbleInfo";
}
