using Game.UI;

/// <summary>A tab press on the home screens: the tab's screen shows, then the screen the press came from hides.</summary>
internal static class TabNavigation
{
    public static void Switch<TFrom, TTo>()
        where TFrom : BaseWindow
        where TTo : BaseWindow
    {
        UIManager.Instance.ShowWindow<TTo>();
        UIManager.Instance.HideWindow<TFrom>(true);
    }
}
