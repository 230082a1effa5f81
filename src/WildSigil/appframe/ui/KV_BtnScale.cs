/*
 * Turns a down, up, click sequence of pointer events into at most one click, with a scale tween on
 * press and another on release. The down event records the pointer and marks the button touched,
 * the matching up event ends the touch and arms the click, and the click event uses that up.
 * Disabling the button in mid-press resets this state and the scale.
 */
using System.Numerics;

namespace Game.UI;

/// <summary>
/// A button that shrinks while pressed and springs back on release; one press and release gives at most one click,
/// only the pointer that pressed can release it, and a click can start a cool-down (<see cref="KV_BtnControl"/>).
/// </summary>
public sealed class KV_BtnScale : Button
{
    public int m_pointerId;
    public bool m_isTimer;
    public float m_timer;
    public bool m_isTouch;
    public float m_clickScale = 0.9f;
    public float m_clickInterval = 0.2f;
    public bool m_clickIntervalEnable;
    public float m_clickTweenTime = 0.2f;
    public bool m_tweenerEnable = true;
    public bool m_isCanTriggerClickEvent;

    /// <summary>
    /// Starting either tween first kills both, so at most one of the two fields holds a tween.
    /// </summary>
    [NonCloned]
    private Tween? m_pointerDownTweener;

    [NonCloned]
    private Tween? m_pointerUpTweener;

    /// <summary>
    /// The resting scale, read once in Awake; both tweens take their target from it, and a press
    /// cut short by disabling returns to it.
    /// </summary>
    private Vector3 m_originScale = Vector3.One;

    public bool isTouch => m_isTouch;

    public float clickScale
    {
        get => m_clickScale;
        set => m_clickScale = value;
    }

    public float clickInterval
    {
        get => m_clickInterval;
        set => m_clickInterval = value;
    }

    public bool clickIntervalEnable
    {
        get => m_clickIntervalEnable;
        set => m_clickIntervalEnable = value;
    }

    public float clickTweenTime
    {
        get => m_clickTweenTime;
        set => m_clickTweenTime = value;
    }

    public bool tweenerEnable
    {
        get => m_tweenerEnable;
        set => m_tweenerEnable = value;
    }

    public RectTransform rectTransform => Transform;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // A second pointer is ignored during a press; otherwise it would overwrite m_pointerId and
        // the first pointer's release would be refused.
        if (!IsInteractable() || m_isTouch)
        {
            return;
        }

        base.OnPointerDown(eventData);
        m_pointerId = eventData.PointerId;
        TouchBegin();
        // Drops a click armed by an earlier release that no click event followed.
        m_isCanTriggerClickEvent = false;
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.PointerId != m_pointerId || !m_isTouch)
        {
            return;
        }

        // The button was blocked during the press: the touch ends so that later presses are
        // accepted, but no click is armed.
        if (!IsInteractable())
        {
            m_isTouch = false;
            return;
        }

        base.OnPointerUp(eventData);
        TouchEnd();
        m_isCanTriggerClickEvent = true;
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable() || !m_isCanTriggerClickEvent)
        {
            return;
        }

        // Used up before the handlers run, so another click needs a new press and release.
        m_isCanTriggerClickEvent = false;
        base.OnPointerClick(eventData);
        if (m_clickIntervalEnable)
        {
            // Makes the button non-interactable for the interval, during which the checks above
            // turn presses and clicks away.
            KV_BtnControl.Instance.AddClickInterval(this, m_clickInterval);
        }
    }

    protected override void Awake() => m_originScale = Transform.LocalScale;

    /// <summary>A press cut short by hiding the button ends here, so the button does not stay pressed and refuse every later press.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (!m_isTouch)
        {
            return;
        }

        // Killed before the scale is restored, since a running tween would go on changing it.
        KillTweens();
        Transform.LocalScale = m_originScale;
        m_isTouch = false;
        m_isCanTriggerClickEvent = false;
    }

    private void TouchBegin()
    {
        m_isTouch = true;
        if (m_tweenerEnable)
        {
            KillTweens();
            // The target is based on the resting scale, not the current one, so quick repeated
            // presses don't compound: from 1 it is 0.9 each time, not 0.81.
            m_pointerDownTweener = Transform.AnimateScale(m_originScale * m_clickScale, m_clickTweenTime)
                .WhenCompleted(() => m_pointerDownTweener = null);
        }
    }

    private void TouchEnd()
    {
        if (m_tweenerEnable)
        {
            KillTweens();
            m_pointerUpTweener = Transform.AnimateScale(m_originScale, m_clickTweenTime)
                .WhenCompleted(() => m_pointerUpTweener = null);
        }

        m_isTouch = false;
    }

    private void KillTweens()
    {
        m_pointerUpTweener?.Kill();
        m_pointerUpTweener = null;
        m_pointerDownTweener?.Kill();
        m_pointerDownTweener = null;
    }
}
