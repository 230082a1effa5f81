using Game.UI;

/// <summary>The deck view: the cards left in the draw pile against the owned deck.</summary>
[UIResPath(Panel_CardResidueTemplate.Path)]
public sealed class Panel_CardResidue : BaseWindow
{
    protected override void OnInitProperty(UIWindowProperty property) => property.bgMaskMode = UIWindowBgMaskMode.Black;
}
