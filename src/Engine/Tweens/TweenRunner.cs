namespace Engine;

/// <summary>The running tweens of one host, advanced once per frame in the order they were made.</summary>
internal sealed class TweenRunner(Clock clock)
{
    private readonly List<Tween> running = new(64);

    internal int Count => running.Count;

    /// <summary>Shakes draw from their own stream so they never move the game's random sequence.</summary>
    internal RandomGenerator ShakeRandom { get; } = new(unchecked((int)0x9E3779B9));

    public void Add(Tween tween)
    {
        tween.CreatedFrame = clock.FrameCount;
        running.Add(tween);
    }

    /// <summary>
    /// Advances every tween made before this frame; tweens made during the pass wait for the next one. A tween whose
    /// target component or object was destroyed is killed; one that throws is logged and killed.
    /// </summary>
    public void Run()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (!tween.IsActive || tween.Parent is not null || tween.CreatedFrame == clock.FrameCount)
            {
                continue;
            }

            if (IsGone(tween.Target))
            {
                tween.Kill();
                continue;
            }

            try
            {
                tween.Advance(tween.UsesRealTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
            }
            catch (Exception e)
            {
                Log.Exception(e, "Tween");
                tween.Kill();
            }
        }

        var write = 0;
        for (var read = 0; read < running.Count; read++)
        {
            var tween = running[read];
            if (tween.IsActive && tween.Parent is null)
            {
                running[write++] = tween;
            }
        }

        running.RemoveRange(write, running.Count - write);
    }

    /// <summary>Kills the running tweens animating that target (not those inside sequences); tweens made meanwhile are spared.</summary>
    public int Kill(object target, bool complete)
    {
        var killed = 0;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (tween.IsActive && tween.Parent is null && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    private static bool IsGone(object? target) => target switch
    {
        Component component => component == null,
        SceneObject obj => obj == null,
        _ => false,
    };
}
