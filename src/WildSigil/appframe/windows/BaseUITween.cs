using System.Collections;
using System.Numerics;

namespace Game.UI.Core;

/// <summary>Between the window component and the window: routine tweens of a transform and delayed actions of the window.</summary>
public abstract class BaseUITween : BaseWindowComponent
{
    public enum TweenType
    {
        Position = 0,
        Scale = 1,
    }

    public void MoveTo(RectTransform? target, Vector3 from, Vector3 to, float duration, Action? onComplete = null, AnimationCurve? curve = null) =>
        StartRoutine(_TweenRun(TweenType.Position, target, from, to, duration, curve, onComplete));

    public void ScaleTo(RectTransform? target, Vector3 from, Vector3 to, float duration, Action? onComplete = null, AnimationCurve? curve = null) =>
        StartRoutine(_TweenRun(TweenType.Scale, target, from, to, duration, curve, onComplete));

    public void DelayDoAction(float delay, Action? action) => DelayDoAction(delay, false, false, action);

    public void DelayDoAction(float delay, bool dependentSelf, Action? action) => DelayDoAction(delay, dependentSelf, false, action);

    /// <summary>Runs the action after the delay (game time), on this window or on the window manager; skipped when the window is gone by then.</summary>
    public void DelayDoAction(float delay, bool dependentSelf, bool waitForEndOfFrame, Action? action)
    {
        if (action is null)
        {
            return;
        }

        var runner = dependentSelf ? this : (Component?)UIManager.Instance;
        runner.OrNull()?.StartRoutine(DelayThen(Math.Max(delay, 0), waitForEndOfFrame, action));
    }

    /// <summary>Runs the action one frame later on the window manager, when this window still exists.</summary>
    public void DelayDoActionNextFrame(Action? action) => UIManager.Instance.StartRoutine(NextFrameThen(action));

    /// <summary>
    /// Moves or scales the target from one value to the other over the duration in game time, following the curve when it
    /// has more than one key (unclamped) or else a clamped straight line; ends exactly at the end value.
    /// </summary>
    protected static IEnumerator _TweenRun(TweenType type, RectTransform? target, Vector3 from, Vector3 to, float duration, AnimationCurve? curve, Action? onComplete)
    {
        if (target == null)
        {
            onComplete?.Invoke();
            yield break;
        }

        var speed = 1 / Math.Max(duration, 0.0001f);
        var percent = 0f;
        _SetTweenResult(type, target, from);
        while (true)
        {
            yield return null;
            percent += (float)Time.DeltaTime * speed;
            if (percent >= 1)
            {
                _SetTweenResult(type, target, to);
                onComplete?.Invoke();
                yield break;
            }

            var progress = curve is { Length: > 1 } ? curve.Evaluate(percent) : Math.Clamp(percent, 0, 1);
            _SetTweenResult(type, target, from + ((to - from) * progress));
        }
    }

    protected static void _SetTweenResult(TweenType type, RectTransform? target, Vector3 value)
    {
        if (target == null)
        {
            return;
        }

        if (type == TweenType.Position)
        {
            target.LocalPosition = value;
        }
        else
        {
            target.LocalScale = value;
        }
    }

    private IEnumerator DelayThen(double seconds, bool waitForEndOfFrame, Action action)
    {
        yield return new WaitForSeconds(seconds);
        if (waitForEndOfFrame)
        {
            yield return WaitForEndOfFrame.Instance;
        }

        if (this != null)
        {
            action();
        }
    }

    private IEnumerator NextFrameThen(Action? action)
    {
        yield return null;
        if (action is not null && this != null)
        {
            action();
        }
    }
}
