namespace Engine;

/// <summary>Settings of a tween, chained after making it. Delay and loops are set before it starts.</summary>
public static class TweenOptions
{
    public static T WithEasing<T>(this T tween, Easing easing)
        where T : EasedTween
    {
        tween.Easing = easing;
        return tween;
    }

    public static T WithDelay<T>(this T tween, double seconds)
        where T : Tween
    {
        tween.SetDelay(seconds);
        return tween;
    }

    /// <summary>Plays that many passes (-1: forever), each restarting or turning back.</summary>
    public static T Loop<T>(this T tween, int count, LoopStyle style = LoopStyle.Restart)
        where T : Tween
    {
        tween.SetLoops(count, style);
        return tween;
    }

    /// <summary>Follows real time, so the game speed does not change it.</summary>
    public static T InRealTime<T>(this T tween, bool realTime = true)
        where T : Tween
    {
        tween.UsesRealTime = realTime;
        return tween;
    }

    /// <summary>Names the object the tween animates, so killing by that target reaches it.</summary>
    public static T WithTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Runs the callback when the tween completes (also when killed with completing), never when killed.</summary>
    public static T WhenCompleted<T>(this T tween, Action callback)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(callback);
        tween.AddCompletedCallback(callback);
        return tween;
    }
}
