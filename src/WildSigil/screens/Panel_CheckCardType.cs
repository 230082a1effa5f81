/*
 * Leaves the window property as it was given, since the override is empty.
 */
using Game.UI;

/// <summary>The hand-type table.</summary>
[UIResPath(Panel_CheckCardTypeTemplate.Path)]
public sealed class Panel_CheckCardType : BaseWindow
{
    protected override void OnInitProperty(UIWindowProperty property)
    {
    }
}
