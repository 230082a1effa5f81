namespace Engine;

/// <summary>
/// A timed animation: its length, whether it loops, and the events it raises at given times. The desktop game's clips
/// carry no property curves; an animator plays them only for their timing and events.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    private readonly List<AnimationEvent> events = [];

    public string Name { get; } = name;

    public float Length { get; } = Math.Max(length, 0);

    public bool Loop { get; } = loop;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Adds an event; it stays on the clip for every animator that plays it.</summary>
    public void AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        var index = events.FindLastIndex(e => e.Time <= animationEvent.Time) + 1;
        events.Insert(index, animationEvent);
    }
}

/// <summary>A call by name that a clip raises when its playback passes the time.</summary>
public sealed class AnimationEvent(string functionName, float time)
{
    public string FunctionName { get; } = functionName;

    public float Time { get; } = time;
}

/// <summary>Receives the events of the clips an animator on the same object plays.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(AnimationEvent animationEvent);
}
