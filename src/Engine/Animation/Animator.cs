namespace Engine;

/// <summary>
/// Plays one state per layer of its controller in scaled game time and raises the events of the playing clips on the
/// <see cref="IAnimationEventReceiver"/> components of its object (a looping clip raises them on every pass).
/// </summary>
public sealed class Animator : Component
{
    [NonCloned]
    private readonly List<LayerPlayback> playback = [];

    [NonCloned]
    private readonly List<IAnimationEventReceiver> receivers = [];

    public AnimatorController? Controller { get; set; }

    public int LayerCount => Controller?.LayerCount ?? 0;

    public static int StringToHash(string name) => StableHash.Of(name ?? string.Empty);

    public bool HasState(int layer, int stateNameHash) => Controller?.FindState(layer, stateNameHash) is not null;

    /// <summary>Starts the state of that hash on the layer from its beginning; nothing when there is none.</summary>
    public void Play(int stateNameHash, int layer = 0)
    {
        if (Controller?.FindState(layer, stateNameHash) is not { } state)
        {
            return;
        }

        EnsureLayers();
        playback[layer] = new LayerPlayback(state);
    }

    public void Play(string stateName, int layer = 0) => Play(StringToHash(stateName), layer);

    /// <summary>The hash of the state playing on the layer, 0 when none plays.</summary>
    public int GetCurrentStateShortNameHash(int layer)
    {
        EnsureLayers();
        return layer >= 0 && layer < playback.Count ? playback[layer].State?.NameHash ?? 0 : 0;
    }

    protected override void Update()
    {
        EnsureLayers();
        var delta = (float)Time.DeltaTime;
        for (var layer = 0; layer < playback.Count; layer++)
        {
            Advance(layer, delta);
        }
    }

    /// <summary>Moves the layer's clip on by the time, raising every event it passes (those at the very start too).</summary>
    private void Advance(int layer, float delta)
    {
        var current = playback[layer];
        if (current.State is not { } state || current.Finished)
        {
            return;
        }

        var clip = state.Clip;
        var time = current.Time;
        var fromStart = !current.Started;
        var remaining = delta;
        while (clip.Loop && clip.Length > 0 && time + remaining >= clip.Length)
        {
            RaiseEvents(clip, time, clip.Length, fromStart);
            remaining -= clip.Length - time;
            time = 0;
            fromStart = true;
        }

        var end = Math.Min(time + remaining, clip.Length);
        RaiseEvents(clip, time, end, fromStart);
        playback[layer] = current with { Time = end, Started = true, Finished = !clip.Loop && end >= clip.Length };
    }

    /// <summary>Events after the start time up to the end time; with fromStart, also the ones at the start time.</summary>
    private void RaiseEvents(AnimationClip clip, float from, float to, bool fromStart)
    {
        foreach (var animationEvent in clip.Events)
        {
            if ((animationEvent.Time > from || (fromStart && animationEvent.Time >= from)) && animationEvent.Time <= to)
            {
                Raise(animationEvent);
            }
        }
    }

    private void Raise(AnimationEvent animationEvent)
    {
        receivers.Clear();
        SceneObject.GetComponents(receivers);
        foreach (var receiver in receivers)
        {
            receiver.OnAnimationEvent(animationEvent);
        }
    }

    /// <summary>Each layer starts in its first state.</summary>
    private void EnsureLayers()
    {
        var count = LayerCount;
        while (playback.Count < count)
        {
            playback.Add(new LayerPlayback(Controller!.DefaultState(playback.Count)));
        }
    }

    private readonly record struct LayerPlayback(AnimatorState? State, float Time = 0, bool Started = false, bool Finished = false);
}
