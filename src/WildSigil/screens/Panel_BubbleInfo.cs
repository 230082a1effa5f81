using Game.UI;

/// <summary>The card info bubble.</summary>
[UIResPath(Panel_BubbleInfoTemplate.Path)]
public sealed class Panel_BubbleInfo : BaseWindow
{
    protected override void OnInitProperty(UIWindowProperty property)
    {
        property.windowType = UIWindowType.Normal;
    }
}
