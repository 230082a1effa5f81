/*
 * Turns pointer positions into anchored positions for userRectTrans, which SetData must supply
 * first along with the limits and the screen-to-canvas scale. OnBeginDrag records the grab offset
 * and the start of the drag, OnDrag and OnEndDrag pass the pointer to Follow, and OnEndDrag then
 * picks SettleByDirection or SettleByPosition when isAutoOffset is set. Both end in Settle, which
 * runs the tween and raises AfterOffsetMax or AfterOffsetMin. PlaySetMax and PlaySetMin use the
 * same settling without a drag.
 */
using System.Numerics;

namespace General;

/// <summary>
/// Moves an element with the finger inside its Max and Min limits; with <see cref="isAutoOffset"/> the element settles
/// at Max or Min when the drag ends: by the flick's direction for a quick flick (real time), else by which side of
/// the midpoint the finger left it.
/// </summary>
public sealed class UIFollowMouse : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float SettleSeconds = 0.38f;

    public DirEnum dirEnum = DirEnum.UP;
    public Vector2 Max;
    public Vector2 Min;
    public Vector2 offset_Follow;
    public bool isAutoOffset;
    public RectTransform? userRectTrans;
    public float autoOffsetRange_Out = 0.5f;
    public float triggerOffsetDis = 30;
    public float triggerOffsetTimer = 0.4f;
    public Vector2 canvasActiveSize;
    public Vector2 screenRealSize;
    public Vector2 tSize = Vector2.One;
    public Vector3 tempPos;
    public Vector3 midPos;

    public Action? OnOnDrag;
    public Action? AfterOffsetMax;
    public Action? AfterOffsetMin;

    [NonCloned]
    private MoveTime_2D? moveTime_2D;

    public void SetData(RectTransform rect, DirEnum dir, Vector2 max, Vector2 min, Vector2 canvasSize, bool isAutoOffset)
    {
        userRectTrans = rect;
        dirEnum = dir;
        Max = max;
        Min = min;
        canvasActiveSize = canvasSize;
        this.isAutoOffset = isAutoOffset;
        screenRealSize = new Vector2(Screen.Width, Screen.Height);
        // Canvas units per screen pixel: a canvas 1920 wide on a screen 960 wide gives 2. It is
        // worked out only here, so a change of screen size needs another SetData.
        tSize = canvasActiveSize / screenRealSize;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (userRectTrans == null)
        {
            return;
        }

        // A settle tween still running from the last drag would pull against the finger.
        Tweens.Kill(userRectTrans);
        OnOnDrag?.Invoke();
        // A drag can arrive before Start has created the record.
        moveTime_2D ??= new MoveTime_2D();
        moveTime_2D.vector2 = eventData.Position;
        moveTime_2D.timer = (float)Time.RealtimeSinceStartup;
        var anchored = userRectTrans.AnchoredPosition;
        // Keeps the element from jumping to the pointer. With scale 2, an element at 50 grabbed at
        // pixel 100 gets offset 50 − 200 = −150; moving the pointer to pixel 130 then puts it at
        // 260 − 150 = 110.
        offset_Follow = anchored - (eventData.Position * tSize);
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        Follow(eventData.Position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        Follow(eventData.Position);
        moveTime_2D ??= new MoveTime_2D();
        var drag = eventData.Position - moveTime_2D.vector2;
        var duration = (float)Time.RealtimeSinceStartup - moveTime_2D.timer;
        // Movement across the permitted axis is dropped before the flick test, so it counts
        // neither towards the distance nor the direction.
        if (dirEnum == DirEnum.LEFTRIGHT)
        {
            drag.Y = 0;
        }
        else if (dirEnum == DirEnum.UPDOWN)
        {
            drag.X = 0;
        }

        // Both limits must be met, and the distance is in screen pixels, compared as squares. With
        // the default 30 the bar is 900: a drag of (20, 25) gives 1025 and passes, but under
        // LEFTRIGHT only 400 remains and it fails.
        var flick = duration < triggerOffsetTimer && drag.LengthSquared() > triggerOffsetDis * triggerOffsetDis;
        if (isAutoOffset)
        {
            if (flick)
            {
                SettleByDirection(drag);
            }
            else
            {
                SettleByPosition(eventData.Position, withOffset: true);
            }
        }

        moveTime_2D.vector2 = Vector2.Zero;
        moveTime_2D.timer = 0;
    }

    /// <summary>Starts from Min's height and settles at Max.</summary>
    public void PlaySetMax()
    {
        if (userRectTrans == null)
        {
            return;
        }

        // Only Y jumps to the opposite limit; X keeps its current value as the start of the tween.
        userRectTrans.AnchoredPosition = userRectTrans.AnchoredPosition with { Y = Min.Y };
        SettleByPosition(Max, withOffset: false);
    }

    /// <summary>Starts from Max's height and settles at Min.</summary>
    public void PlaySetMin()
    {
        if (userRectTrans == null)
        {
            return;
        }

        userRectTrans.AnchoredPosition = userRectTrans.AnchoredPosition with { Y = Max.Y };
        SettleByPosition(Min, withOffset: false);
    }

    protected override void Start()
    {
        moveTime_2D = new MoveTime_2D();
        // The handler is added to whatever is already subscribed, so assigning AfterOffsetMin with
        // a plain = after Start would drop it.
        AfterOffsetMin += () =>
        {
            if (userRectTrans != null)
            {
                Tweens.Kill(userRectTrans);
            }
        };
    }

    private void Follow(Vector2 pointer)
    {
        if (userRectTrans == null)
        {
            return;
        }

        var target = (pointer * tSize) + offset_Follow;
        // Raised to Min.X but not capped at Max.X, so that the EVERY case can tell when the
        // pointer has gone past the right limit.
        var unclampedX = Math.Max(target.X, Min.X);
        var clamped = Vector2.Min(Vector2.Max(target, Min), Max);
        var anchored = userRectTrans.AnchoredPosition;
        switch (dirEnum)
        {
            case DirEnum.LEFTRIGHT:
                userRectTrans.AnchoredPosition = anchored with { X = clamped.X };
                break;
            case DirEnum.UPDOWN:
                userRectTrans.AnchoredPosition = anchored with { Y = clamped.Y };
                break;
            // Under EVERY the element moves only while the target X lies strictly between the
            // limits; at or beyond either one it holds its last position on both axes. Y is merely
            // clamped. With X limits 0 and 100, a target X of 40 moves it and 100 does not.
            case DirEnum.EVERY when unclampedX < Max.X && clamped.X > Min.X:
                userRectTrans.AnchoredPosition = clamped;
                break;
            default:
                return;
        }

        // Reached only after a move, so tempPos holds the last position that was applied;
        // SettleByPosition returns to it under EVERY.
        tempPos = new Vector3(userRectTrans.AnchoredPosition, 0);
    }

    private void SettleByPosition(Vector2 point, bool withOffset)
    {
        if (userRectTrans == null)
        {
            return;
        }

        var v = (point * tSize) + (withOffset ? offset_Follow : Vector2.Zero);
        // The default factor 0.5 gives the midpoint: limits −100 and 300 give 100, and a value of
        // exactly 100 goes to Max. The factor scales the sum of the limits, so limits that add up
        // to zero keep the threshold at zero whatever the factor.
        var mid = (Min + Max) * autoOffsetRange_Out;
        midPos = new Vector3(mid, 0);
        var current = userRectTrans.AnchoredPosition;
        switch (dirEnum)
        {
            case DirEnum.LEFTRIGHT:
                Settle(v.X >= mid.X ? new Vector2(Max.X, current.Y) : new Vector2(Min.X, current.Y), v.X >= mid.X);
                break;
            case DirEnum.UPDOWN:
                Settle(v.Y >= mid.Y ? new Vector2(current.X, Max.Y) : new Vector2(current.X, Min.Y), v.Y >= mid.Y);
                break;
            default:
                Settle(new Vector2(tempPos.X, tempPos.Y), null);
                break;
        }
    }

    private void SettleByDirection(Vector2 move)
    {
        if (userRectTrans == null)
        {
            return;
        }

        var current = userRectTrans.AnchoredPosition;
        // EVERY has no case here, so after a flick the element stays where Follow left it and no
        // action is raised.
        switch (dirEnum)
        {
            case DirEnum.LEFTRIGHT:
                Settle(move.X >= 0 ? current with { X = Max.X } : current with { X = Min.X }, move.X >= 0);
                break;
            case DirEnum.UPDOWN:
                Settle(move.Y >= 0 ? current with { Y = Max.Y } : current with { Y = Min.Y }, move.Y >= 0);
                break;
        }
    }

    /// <summary>Tweens the element to the target; reaching it raises the Max or Min action (none for other directions).</summary>
    private void Settle(Vector2 target, bool? atMax)
    {
        // The callers have already checked userRectTrans for null.
        var tween = userRectTrans!.AnimateAnchoredPosition(target, SettleSeconds);
        if (atMax is { } max)
        {
            // The action field is read when the tween completes, so handlers added during the
            // tween are called too.
            tween.WhenCompleted(() => (max ? AfterOffsetMax : AfterOffsetMin)?.Invoke());
        }
    }

    /// <summary>The drag's start position and time, then its vector and duration.</summary>
    public sealed class MoveTime_2D
    {
        /// <summary>
        /// Pointer position in screen pixels at the start of the drag; OnEndDrag subtracts it and
        /// then zeroes it.
        /// </summary>
        public Vector2 vector2;
        public float timer;
    }
}
