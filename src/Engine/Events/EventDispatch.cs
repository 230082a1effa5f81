/*
 * Delivers a pointer event by testing which handler interface a component implements and calling
 * the matching method. Send works on one object only, FindHandler walks up the parents without
 * calling anything, and SendUpward joins the two. Handles and Invoke map each event kind to the
 * same interface and have to stay in step. EventSystem calls in here for presses, clicks, drags,
 * drops, scrolling and hovering.
 */
namespace Engine;

/// <summary>Runs pointer handlers on scene objects: on one object's own components, or on the first object up the tree that has one.</summary>
public static class EventDispatch
{
    /// <summary>Runs the handler of that kind on every live component of the object; false when it has none.</summary>
    public static bool Send(SceneObject? target, PointerEventKind kind, PointerEventData data)
    {
        if (target == null || !target.ActiveInHierarchy)
        {
            return false;
        }

        var handled = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Each component is checked just before its own turn, so one that an earlier handler
            // disabled is skipped.
            var component = components[i];
            if (!component.IsActiveAndEnabled || !Handles(component, kind))
            {
                continue;
            }

            // Set before the call, so a handler that throws still counts as having handled the
            // event.
            handled = true;
            try
            {
                Invoke(component, kind, data);
            }
            catch (Exception e)
            {
                // A failing handler is logged and the loop goes on, so it can't keep the event
                // from the object's other components or break the caller's pointer state.
                Log.Exception(e, $"{component.GetType().Name}.On{kind} on '{target.Name}'");
            }
        }

        return handled;
    }

    /// <summary>The object itself or its nearest ancestor with a live handler of that kind, or null.</summary>
    public static SceneObject? FindHandler(SceneObject? start, PointerEventKind kind)
    {
        // The walk begins at the object itself, so its own handler wins over a parent's; a null
        // start ends it at once with null.
        for (var t = start == null ? null : start.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i].IsActiveAndEnabled && Handles(components[i], kind))
                {
                    return t.SceneObject;
                }
            }
        }

        return null;
    }

    /// <summary>Sends to the nearest object up the tree that handles the kind; returns that object, or null.</summary>
    public static SceneObject? SendUpward(SceneObject? start, PointerEventKind kind, PointerEventData data)
    {
        // With no handler found, Send gets null and does nothing. Its result is not needed, since
        // the object found is the answer: EventSystem keeps it as the pressed object.
        var handler = FindHandler(start, kind);
        Send(handler, kind, data);
        return handler;
    }

    /// <summary>
    /// Kinds without an arm of their own count as scroll, here and in Invoke, so a new kind needs
    /// an arm in both.
    /// </summary>
    private static bool Handles(Component component, PointerEventKind kind) => kind switch
    {
        PointerEventKind.Down => component is IPointerDownHandler,
        PointerEventKind.Up => component is IPointerUpHandler,
        PointerEventKind.Click => component is IPointerClickHandler,
        PointerEventKind.Enter => component is IPointerEnterHandler,
        PointerEventKind.Exit => component is IPointerExitHandler,
        PointerEventKind.BeginDrag => component is IBeginDragHandler,
        PointerEventKind.Drag => component is IDragHandler,
        PointerEventKind.EndDrag => component is IEndDragHandler,
        PointerEventKind.Drop => component is IDropHandler,
        _ => component is IScrollHandler,
    };

    private static void Invoke(Component component, PointerEventKind kind, PointerEventData data)
    {
        // The casts rely on Handles having accepted this component for the same kind; otherwise
        // they throw InvalidCastException.
        switch (kind)
        {
            case PointerEventKind.Down:
                ((IPointerDownHandler)component).OnPointerDown(data);
                break;
            case PointerEventKind.Up:
                ((IPointerUpHandler)component).OnPointerUp(data);
                break;
            case PointerEventKind.Click:
                ((IPointerClickHandler)component).OnPointerClick(data);
                break;
            case PointerEventKind.Enter:
                ((IPointerEnterHandler)component).OnPointerEnter(data);
                break;
            case PointerEventKind.Exit:
                ((IPointerExitHandler)component).OnPointerExit(data);
                break;
            case PointerEventKind.BeginDrag:
                ((IBeginDragHandler)component).OnBeginDrag(data);
                break;
            case PointerEventKind.Drag:
                ((IDragHandler)component).OnDrag(data);
                break;
            case PointerEventKind.EndDrag:
                ((IEndDragHandler)component).OnEndDrag(data);
                break;
            case PointerEventKind.Drop:
                ((IDropHandler)component).OnDrop(data);
                break;
            default:
                ((IScrollHandler)component).OnScroll(data);
                break;
        }
    }
}
