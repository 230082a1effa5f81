using Game.UI;

/// <summary>The toast window: one notice at a time, shown for its seconds of game time.</summary>
[UIResPath(Panel_NoticeTemplate.Path)]
public sealed class Panel_Notice : BaseWindow
{
    /// <summary>The notice text; its object is shown while a notice runs.</summary>
    public TextLabel lb_notice = null!;

    private int noticeNumber;

    /// <summary>Shows the text, looked up as a language key (a text that is no key shows unchanged); an empty text shows nothing.</summary>
    public void __ShowNotice(string? text, float time)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        lb_notice.SceneObject.SetActive(true);
        lb_notice.Text = LocalizationMgr.GetString(text);
        HideNoticeImg(time).Forget();
    }

    public void __HideNotice() => lb_notice.SceneObject.SetActive(false);

    protected override void OnInitProperty(UIWindowProperty property)
    {
        property.windowType = UIWindowType.Top;
        property.bgMaskMode = UIWindowBgMaskMode.None;
    }

    /// <summary>Hides the label when the time is up, unless a newer notice replaced this one.</summary>
    private async Task HideNoticeImg(float time)
    {
        var number = ++noticeNumber;
        await GameTask.Delay(AnimManager.SecondToMillSecond(time));
        if (number == noticeNumber && this != null)
        {
            __HideNotice();
        }
    }
}
