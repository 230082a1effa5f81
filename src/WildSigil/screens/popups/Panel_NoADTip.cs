/*
 * Hides and destroys itself when a click on either button reaches OnClickCollider, which tells the
 * buttons apart by object name alone; a click on another object gets just the base handling.
 */
using Game.UI;

/// <summary>A tip that no video can be shown; either button closes it for good.</summary>
[UIResPath(Panel_NoADTipTemplate.Path)]
public sealed class Panel_NoADTip : BaseWindow
{
    protected override void OnInitProperty(UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    protected override void OnClickCollider(SceneObject go, object[] args)
    {
        base.OnClickCollider(go, args);
        switch (go.Name)
        {
            case "btn_watchAds":
                UIManager.Instance.HideWindowAndDestroy<Panel_NoADTip>();
                break;
            case "btn_close":
                TemraDebug.Log("点击关闭");
                UIManager.Instance.HideWindowAndDestroy<Panel_NoADTip>();
                break;
        }
    }
}
