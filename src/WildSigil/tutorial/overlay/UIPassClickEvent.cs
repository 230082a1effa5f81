/// <summary>
/// The tutorial's input filter over the whole screen. It takes every press, release and click, lets through only
/// what the current step accepts, hands the event to the step's target when the step asks for it, and reports each
/// tap once: from the release when the object under the pointer is card input, from the click otherwise.
/// </summary>
public sealed class UIPassClickEvent : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private readonly List<RaycastResult> hits = [];

    /// <summary>Off: nothing passes.</summary>
    public bool isPass = true;

    /// <summary>Told of every tap whether it passed.</summary>
    public Action<bool>? onClick;

    /// <summary>The object that got a forwarded press and has not yet had its release.</summary>
    public SceneObject? downObj;

    public void OnPointerDown(PointerEventData eventData) => PassEvent(eventData, PointerEventKind.Down);

    public void OnPointerUp(PointerEventData eventData)
    {
        var passed = PassEvent(eventData, PointerEventKind.Up);
        if (downObj is { } pressed)
        {
            downObj = null;
            EventDispatch.Send(pressed, PointerEventKind.Up, eventData);
        }

        if (OnClickAction(eventData.PointerCurrentRaycast.Target))
        {
            onClick?.Invoke(passed);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        var passed = PassEvent(eventData, PointerEventKind.Click);
        if (!OnClickAction(eventData.PointerCurrentRaycast.Target))
        {
            onClick?.Invoke(passed);
        }
    }

    /// <summary>Whether the current step lets the event through; when it asks, the event also reaches its target.</summary>
    public bool PassEvent(PointerEventData eventData, PointerEventKind kind)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!isPass || GuideManager.Instance.guideData?.guideStepData is not { } step)
        {
            return false;
        }

        if (step.GetClickType() == cfg.GuideClickCondition.None)
        {
            return true;
        }

        if (AcceptedHit(eventData, step) is not { } accepted)
        {
            return false;
        }

        if (!step.IsClickTrigger())
        {
            return true;
        }

        EventDispatch.Send(accepted, kind, eventData);
        if (kind == PointerEventKind.Down)
        {
            downObj = accepted;
        }
        else if (kind == PointerEventKind.Up)
        {
            downObj = null;
        }

        return true;
    }

    /// <summary>Whether the object takes card input, whose taps are reported from the release.</summary>
    public static bool OnClickAction(SceneObject? target) => target != null && target.GetComponent<CardPointerEvent>() != null;

    protected override void OnDestroy() => onClick = null;

    /// <summary>The front-most object under the pointer, other than the filter itself, that the step accepts.</summary>
    private SceneObject? AcceptedHit(PointerEventData eventData, GuideStepData step)
    {
        hits.Clear();
        EventSystem.Current?.RaycastAll(eventData.Position, hits);
        var under = eventData.PointerCurrentRaycast.Target;
        foreach (var hit in hits)
        {
            if (hit.Target is { } candidate && candidate != under && step.Pass(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
