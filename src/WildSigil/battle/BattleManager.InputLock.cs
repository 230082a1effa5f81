using Game.UI;

/// <summary>
/// The counted input lock around every animated sequence: "DisableClick" takes it and shows the input blocker,
/// "EnableClick" releases it and hides the blocker once the count is 0 or below. The count is not clamped.
/// </summary>
public sealed partial class BattleManager
{
    public void RegisterEvent()
    {
        EventDispatcher.Instance.AddEvent(EventName.DisableClick, DisabledRaycast);
        EventDispatcher.Instance.AddEvent(EventName.EnableClick, EnableRaycast);
    }

    public void DisabledRaycast()
    {
        DisableClickCount++;
        TemraDebug.Log("禁用点击当前的count为:" + DisableClickCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        UIManager.Instance.ShowWindow<Panel_Mask>();
    }

    public void EnableRaycast()
    {
        DisableClickCount--;
        TemraDebug.Log("激活点击当前的count为:" + DisableClickCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (DisableClickCount <= 0)
        {
            UIManager.Instance.HideWindow<Panel_Mask>(true);
        }
    }
}
