/*
 * Moves an element between its resting anchored position, zero, and a spot offset by its size
 * times dir. Play and PlayBack both go through Slide, which runs the before callback, places the
 * element and the optional mask, then starts the tween whose completion runs the after callback.
 * ResetUserPosition puts the element at rest without a tween.
 */
using System.Numerics;

namespace General;

/// <summary>Slides an element in from one of its own sizes away (along the direction) to its place, or back out.</summary>
public sealed class Animation_UITranslate : IClonedWithOwner
{
    public RectTransform? rectTransform;
    public Vector2 dir = Vector2.UnitX;
    public bool playOnlyInActive;
    public float duration = 0.5f;
    public SceneObject? mask;
    public Vector2 maskPos;

    public Animation_UITranslate(RectTransform rectTransform, SceneObject? mask)
        : this(rectTransform, Vector2.UnitX, mask)
    {
    }

    public Animation_UITranslate(RectTransform rectTransform, Vector2 dir, SceneObject? mask)
    {
        this.rectTransform = rectTransform;
        this.dir = dir;
        this.mask = mask;
        if (mask != null)
        {
            maskPos = new Vector2(mask.Transform.Position.X, mask.Transform.Position.Y);
        }
    }

    private Animation_UITranslate()
    {
    }

    public void Play(Action? before = null, Action? after = null) => Slide(before, after, toPlace: true);

    public void PlayBack(Action? before = null, Action? after = null) => Slide(before, after, toPlace: false);

    public void ResetUserPosition()
    {
        if (rectTransform != null)
        {
            rectTransform.AnchoredPosition = Vector2.Zero;
        }
    }

    private void Slide(Action? before, Action? after, bool toPlace)
    {
        // A slide skipped here runs neither callback, so a caller can't count on after being
        // raised.
        if (rectTransform == null || (playOnlyInActive && !rectTransform.SceneObject.ActiveInHierarchy))
        {
            return;
        }

        before?.Invoke();
        // Computed after the before callback has run; a 300 by 200 element with dir (1, 0) gets
        // (300, 0), one width to the right.
        var away = rectTransform.Rect.Size * dir;
        if (toPlace)
        {
            rectTransform.AnchoredPosition = away;
        }

        if (mask != null)
        {
            mask.Transform.Position = new Vector3(maskPos, 0);
        }

        // Sliding out has no starting jump, so it leaves from wherever the element stands.
        rectTransform.AnimateAnchoredPosition(toPlace ? Vector2.Zero : away, duration).WhenCompleted(() => after?.Invoke());
    }
}
