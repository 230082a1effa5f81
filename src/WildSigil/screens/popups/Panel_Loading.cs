using Game.UI;

/// <summary>The loading overlay over everything, behind a normal background mask.</summary>
[UIResPath(Panel_LoadingTemplate.Path)]
public sealed class Panel_Loading : BaseWindow
{
    protected override void OnInitProperty(UIWindowProperty property)
    {
        property.windowType = UIWindowType.Top2;
        property.bgMaskMode = UIWindowBgMaskMode.Normal;
    }
}
