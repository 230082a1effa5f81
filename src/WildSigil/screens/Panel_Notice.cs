using System.Numerics;
using Game.UI;

/// <summary>
/// The toast window: one notice at a time rises and fades out over its seconds of game time; a new notice cuts the
/// running one off. Positions are in the window's own space, whose origin is the centre of the canvas.
/// </summary>
[UIResPath(Panel_NoticeTemplate.Path)]
public sealed class Panel_Notice : BaseWindow
{
    public const float MoveYValue = 100;
    public const float DefaultPosY = 0;

    /// <summary>Room the frame leaves around the text.</summary>
    private const float FramePadding = 70;

    public CanvasGroup textCanvasGroup = null!;

    /// <summary>The notice text; its object is shown while a notice runs.</summary>
    public TextLabel lb_notice = null!;

    /// <summary>The frame behind the text, sized to it.</summary>
    public RectTransform noticeFrame = null!;

    /// <summary>Where a notice starts when the default spot is not used.</summary>
    public Vector3 spwanPos;

    /// <summary>Notices start at the default spot (0, <see cref="DefaultPosY"/>) rather than at <see cref="spwanPos"/>.</summary>
    public bool isUseDefaultSpwanPos = true;

    /// <summary>The height the running notice started at.</summary>
    private float startY;

    /// <summary>Shows the text, looked up as a language key (a text that is no key shows unchanged); an empty text shows nothing.</summary>
    public void __ShowNotice(string? text, float time)
    {
        var start = isUseDefaultSpwanPos ? new Vector2(0, DefaultPosY) : new Vector2(spwanPos.X, spwanPos.Y);
        ShowAt(text, start, time);
    }

    /// <summary>Shows one notice starting at the given position; later notices start where the window's settings say.</summary>
    public void __ShowNotiveWithPos(string? text, Vector2 spwanPos, float time) => ShowAt(text, spwanPos, time);

    /// <summary>Rises 100 units above its start over the time and fades out over its last fifth; the fade's end hides the label.</summary>
    public void HideNoticeImg(float time)
    {
        lb_notice.Transform.AnimateLocalY(startY + MoveYValue, time);
        textCanvasGroup.AnimateAlpha(0, 0.2 * time).WithDelay(0.8 * time).WhenCompleted(__HideNotice);
    }

    public void __HideNotice() => lb_notice.SceneObject.SetActive(false);

    protected override void OnInitProperty(UIWindowProperty property)
    {
        property.windowType = UIWindowType.Top;
        property.bgMaskMode = UIWindowBgMaskMode.None;
    }

    private void ShowAt(string? text, Vector2 start, float time)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        lb_notice.SceneObject.SetActive(true);
        Tweens.Kill(lb_notice.Transform);
        Tweens.Kill(textCanvasGroup);
        lb_notice.Transform.LocalPosition = new Vector3(start, 0);
        textCanvasGroup.Alpha = 1;
        lb_notice.Text = LocalizationMgr.GetString(text);
        FitFrame();
        startY = start.Y;
        HideNoticeImg(time);
    }

    private void FitFrame()
    {
        var width = lb_notice.RectTransform.Size.X;
        var text = Math.Min(lb_notice.PreferredWidth, width);
        noticeFrame.SizeDelta = new Vector2(text + (2 * FramePadding), Math.Max(lb_notice.PreferredHeight + FramePadding, noticeFrame.SizeDelta.Y));
    }
}
