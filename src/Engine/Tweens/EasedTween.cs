namespace Engine;

/// <summary>A tween whose progress follows an easing curve.</summary>
public abstract class EasedTween : Tween
{
    private protected EasedTween(double duration)
        : base(duration)
    {
    }

    public Easing Easing { get; internal set; }

    /// <summary>Eased progress at this time of a pass; a pass of no length is at its end.</summary>
    private protected double Progress(double time) => EasingCurves.Evaluate(Easing, Duration > 0 ? time / Duration : 1);
}
