namespace Engine;

/// <summary>How a tween's progress is shaped between its start and its end.</summary>
public enum Easing
{
    /// <summary>The curve used when none is chosen: quadratic ease-out, quick at first and settling gently.</summary>
    Default,

    /// <summary>Even speed from start to end.</summary>
    Linear,

    /// <summary>Backs off below the start first, then speeds to the end.</summary>
    InBack,

    /// <summary>Overshoots the end, then settles back onto it.</summary>
    OutBack,
}

internal static class EasingCurves
{
    // The usual back constant: about 10 % overshoot.
    private const double Back = 1.70158;

    /// <summary>The eased progress for a linear progress in [0, 1]; 0 and 1 map onto themselves.</summary>
    public static double Evaluate(Easing easing, double t)
    {
        switch (easing)
        {
            case Easing.Linear:
                return t;
            case Easing.InBack:
                return t * t * (((Back + 1) * t) - Back);
            case Easing.OutBack:
                var u = t - 1;
                return 1 + (u * u * (((Back + 1) * u) + Back));
            default:
                return t * (2 - t);
        }
    }
}
