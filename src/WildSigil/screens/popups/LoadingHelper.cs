/*
 * Shows and hides the loading window and logs each call; it keeps no count of nested calls.
 */
using Game.UI;

public static class LoadingHelper
{
    public static void Show()
    {
        TemraDebug.Log("show loading");
        UIManager.Instance.ShowWindow<Panel_Loading>();
    }

    public static void Hide()
    {
        TemraDebug.Log("hide loading");
        UIManager.Instance.HideWindow<Panel_Loading>(true);
    }
}
