using Game.UI;

/// <summary>A developer window with nothing in it: it declares no template and its set-up is not written.</summary>
public sealed class Panel_Action : BaseWindow
{
    protected override void OnInitProperty(UIWindowProperty property) =>
        throw new NotImplementedException("Panel_Action has no content.");
}
