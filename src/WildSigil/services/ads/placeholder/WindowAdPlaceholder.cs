using Game.UI;

/// <summary>Presents stand-in ads in the ad placeholder window; one ad at a time, and none without the window manager.</summary>
public sealed class WindowAdPlaceholder : IAdPlaceholder
{
    public bool Open(AdPlaceholderRequest request)
    {
        if (UIManager.InstanceNotAutoCreate is not { } windows || windows.IsWindowShown<Panel_AdPlaceholder>())
        {
            return false;
        }

        if (windows.ShowWindow<Panel_AdPlaceholder>(false) is not { } window)
        {
            return false;
        }

        window.Present(request);
        return true;
    }
}
