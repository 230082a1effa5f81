using Game.UI;

/// <summary>The full-screen input blocker shown while the counted input lock is held.</summary>
[UIResPath(Panel_MaskTemplate.Path)]
public sealed class Panel_Mask : BaseWindow
{
    protected override void OnInitProperty(UIWindowProperty property)
    {
        property.windowType = UIWindowType.Top2;
    }
}
