/*
 * Picks one touch a frame and turns it into actions. Nothing is read until SetEnable has run and a
 * camera is set. Update passes the touch by phase to Began, Moved or Ended; Began tests the area
 * and stores the start position, and the other two act only when that test passed. onStartDrag is
 * raised as soon as the touch lands in the area, before any limit is checked, so a tap raises
 * onStartDrag and then onClick.
 */
using System.Numerics;

namespace General;

/// <summary>
/// Tap and drag detection for touches that begin inside a drag area: a touch that moves more than the limits is a
/// drag (start, moves, end), one that does not is a tap. It starts disabled.
/// </summary>
public sealed class G_ScreenDragInput : Component
{
    public Action? onEnable;
    public Action? onDisEnable;
    public Action<Vector2>? onStartDrag;
    public Action<Vector2>? onEndDrag;
    public Action<Vector2>? onClick;
    public Action<(Vector2 Delta, Vector2 Position)>? onDrag;
    public RectTransform? DragArea;
    public bool isRaycast;
    public float dragLimit_X = 4;
    public float dragLimit_Y = 4;
    public Camera? uiCamera;
    public bool isStartPosInRect;
    public Vector2 startPos;
    public int lastFingerID = -1;

    [NonCloned]
    private List<RaycastResult>? result;

    public bool isEnable { get; private set; }

    public bool isTouch { get; private set; }

    public bool isDraging { get; private set; }

    public void SetData(Camera? camera) => uiCamera = camera;

    public void SetEnable()
    {
        // The action runs before the flag changes, so a handler still reads isEnable as false.
        onEnable?.Invoke();
        isEnable = true;
    }

    public void SetDisable()
    {
        // Handlers still see the running touch here; its state is cleared afterwards, and a drag
        // cut short this way raises no onEndDrag.
        onDisEnable?.Invoke();
        isEnable = false;
        isTouch = false;
        isDraging = false;
        lastFingerID = -1;
    }

    protected override void Awake()
    {
        if (DragArea == null)
        {
            DragArea = Transform;
        }
    }

    protected override void Start()
    {
        result = [];
        Log.Warning("Screen.width:" + Screen.Width);
        Log.Warning("Screen.height:" + Screen.Height);
    }

    protected override void Update()
    {
        if (DragArea == null || uiCamera == null || !isEnable || PointerTouch.touchCount == 0)
        {
            return;
        }

        var touch = PointerTouch.GetTouch(PointerTouch.touchCount - 1);
        // A touch that has just begun wins and becomes the tracked finger; otherwise the tracked
        // finger is used, or the last touch in the list when it is not found.
        for (var i = 0; i < PointerTouch.touchCount; i++)
        {
            var candidate = PointerTouch.GetTouch(i);
            if (candidate.phase == TouchPhase.Began)
            {
                lastFingerID = candidate.fingerId;
                touch = candidate;
                break;
            }

            if (candidate.fingerId == lastFingerID)
            {
                touch = candidate;
            }
        }

        switch (touch.phase)
        {
            case TouchPhase.Began when touch.tapCount == 1:
                Began(touch.position);
                break;
            case TouchPhase.Moved:
                Moved(touch);
                break;
            case TouchPhase.Ended when touch.fingerId == lastFingerID && isStartPosInRect:
                Ended(touch.position);
                break;
        }
    }

    private void Began(Vector2 position)
    {
        isStartPosInRect = false;
        if (!IsInArea(position))
        {
            return;
        }

        isStartPosInRect = true;
        isTouch = true;
        startPos = position;
        onStartDrag?.Invoke(position);
    }

    private void Moved(PointerTouch touch)
    {
        // Either axis is enough, and the limit itself is not beyond: with 4, a shift of 4 is still
        // a tap and 5 is a drag. Once dragging, coming back within the limits does not end it.
        var beyond = MathF.Abs(touch.position.X - startPos.X) > dragLimit_X || MathF.Abs(touch.position.Y - startPos.Y) > dragLimit_Y;
        if ((beyond || isDraging) && isStartPosInRect)
        {
            isDraging = true;
            onDrag?.Invoke((touch.deltaPosition, touch.position));
        }
    }

    private void Ended(Vector2 position)
    {
        if (isDraging)
        {
            onEndDrag?.Invoke(position);
        }
        else
        {
            onClick?.Invoke(position);
        }

        isTouch = false;
        isDraging = false;
        lastFingerID = -1;
    }

    private bool IsInArea(Vector2 position)
    {
        if (!isRaycast)
        {
            return DragArea!.ContainsScreenPoint(position, uiCamera);
        }

        result ??= [];
        result.Clear();
        EventSystem.Current?.RaycastAll(position, result);
        // Only the first hit counts, so another object hit before the area blocks it; with no
        // event system the list stays empty and the touch is outside.
        return result.Count > 0 && result[0].Target == DragArea!.SceneObject;
    }
}
