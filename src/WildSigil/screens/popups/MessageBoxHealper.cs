/*
 * Shows the message box window and passes the text and callbacks on to it. If no window comes
 * back, the request is dropped silently and neither callback runs.
 */
using Game.UI;

/// <summary>Opens the message box with one or two answers.</summary>
public static class MessageBoxHealper
{
    public static void Show_OneButtonMSGBos(string detial, Action? callBack_Yes, bool isCanBeCancel) =>
        UIManager.Instance.ShowWindow<Panel_Messagebox>().OrNull()?.SetData_MSG_One(detial, callBack_Yes, isCanBeCancel);

    public static void Show_TwoButtonMSGBos(string detial, Action? callBack_Yes, Action? callBack_No, bool isCanBeCancel) =>
        UIManager.Instance.ShowWindow<Panel_Messagebox>().OrNull()?.SetData_MSG_Two(detial, callBack_Yes, callBack_No, isCanBeCancel);
}
