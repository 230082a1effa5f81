namespace Engine;

/// <summary>
/// Tweens, pauses and callbacks laid out on one timeline and played as one tween. The tweens it holds are driven by
/// it alone: each takes its start value when the timeline reaches it and completes when it reaches its own end;
/// killing the sequence kills those not yet ended. They follow the sequence's time (scaled or real), whatever their own
/// setting. Build it in the frame it is made, before it starts.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Step> steps = [];
    private double lastTweenStart;
    private double cursor = -1;

    internal TweenSequence()
        : base(0)
    {
    }

    /// <summary>Adds the tween after everything so far.</summary>
    public TweenSequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Adds the tween to start together with the tween added last.</summary>
    public TweenSequence Join(Tween tween) => Place(lastTweenStart, tween);

    /// <summary>Adds the tween at that time of the timeline, in seconds.</summary>
    public TweenSequence Insert(double time, Tween tween) => Place(CheckedTime(time), tween);

    /// <summary>Lengthens the timeline by an empty interval.</summary>
    public TweenSequence AppendPause(double seconds)
    {
        EnsureEditable();
        Duration += CheckedTime(seconds);
        return this;
    }

    /// <summary>Runs the action when the timeline reaches its current end.</summary>
    public TweenSequence AppendCall(Action action) => PlaceCall(Duration, action);

    internal override void EndKilled()
    {
        if (!IsActive)
        {
            return;
        }

        base.EndKilled();
        foreach (var step in steps)
        {
            step.Tween?.EndKilled();
        }
    }

    private protected override void Begin()
    {
    }

    /// <summary>
    /// Forward, steps are played in the order they were added and callbacks run as the time passes them;
    /// backward (a back-and-forth pass), tweens already reached are wound back in reverse order and no callback runs.
    /// </summary>
    private protected override void Render(double time)
    {
        if (time >= cursor)
        {
            for (var i = 0; i < steps.Count; i++)
            {
                var step = steps[i];
                if (step.Call is { } call)
                {
                    if (cursor < step.Start && step.Start <= time)
                    {
                        Invoke(call);
                    }
                }
                else if (time >= step.Start && step.Tween is { } tween)
                {
                    var local = Math.Min(time - step.Start, tween.TotalDuration);
                    if (!tween.HasStarted || tween.Elapsed != local)
                    {
                        tween.Goto(local);
                    }
                }
            }
        }
        else
        {
            for (var i = steps.Count - 1; i >= 0; i--)
            {
                if (steps[i].Tween is { HasStarted: true } tween)
                {
                    var local = Math.Clamp(time - steps[i].Start, 0, tween.TotalDuration);
                    if (tween.Elapsed != local)
                    {
                        tween.Goto(local);
                    }
                }
            }
        }

        cursor = time;
    }

    /// <summary>Every tween reached goes back to its start, latest first, and callbacks may run again.</summary>
    private protected override void Rewind()
    {
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            steps[i].Tween?.ResetToStart();
        }

        cursor = -1;
    }

    private static void Invoke(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Tween sequence callback");
        }
    }

    private static double CheckedTime(double seconds) => double.IsFinite(seconds) ? Math.Max(seconds, 0) : 0;

    private TweenSequence Place(double start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable();
        if (tween.Parent is not null || tween.HasStarted || !tween.IsActive || IsSelfOrAncestor(tween))
        {
            throw new InvalidOperationException("Only a fresh tween that belongs to no sequence can join one.");
        }

        if (tween.Loops < 0)
        {
            throw new InvalidOperationException("An endless tween cannot be part of a sequence.");
        }

        tween.Parent = this;
        steps.Add(new Step(start, tween, null));
        lastTweenStart = start;
        Duration = Math.Max(Duration, start + tween.TotalDuration);
        return this;
    }

    private TweenSequence PlaceCall(double start, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        EnsureEditable();
        steps.Add(new Step(start, null, action));
        Duration = Math.Max(Duration, start);
        return this;
    }

    private bool IsSelfOrAncestor(Tween tween)
    {
        for (Tween? t = this; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t, tween))
            {
                return true;
            }
        }

        return false;
    }

    private void EnsureEditable()
    {
        if (HasStarted || !IsActive || Parent is not null)
        {
            throw new InvalidOperationException("A sequence is built before it starts and before it joins another sequence.");
        }
    }

    private readonly record struct Step(double Start, Tween? Tween, Action? Call);
}
