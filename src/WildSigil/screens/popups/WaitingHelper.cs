/*
 * Opens and closes the waiting spinner through the UI manager, logging each call.
 */
using Game.UI;

public static class WaitingHelper
{
    public static void Show()
    {
        TemraDebug.Log("show loading");
        UIManager.Instance.ShowWindow<Panel_Waiting>();
    }

    public static void Hide()
    {
        TemraDebug.Log("hide loading");
        UIManager.Instance.HideWindow<Panel_Waiting>(true);
    }
}
