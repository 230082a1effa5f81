using System.Globalization;
using Game;

/// <summary>
/// End-of-animation callbacks: registering for an animated object adds an "OverCall" event at the end of every clip of
/// its controller (once per object; the event stays on the clip), and each such event runs the object's callbacks:
/// the per-state ones with every layer's current state, then the one-shot ones, which are then dropped.
/// </summary>
public sealed class AnimatorOverCallMgr : SceneSingleton<AnimatorOverCallMgr>
{
    public const string OverCallName = "OverCall";

    private readonly Dictionary<string, AnimatorCallElement> callManager = new(StringComparer.Ordinal);
    private AnimationClip[] c_clips = [];
    private IReadOnlyList<AnimationEvent> c_events = [];

    /// <summary>A one-shot callback for the next clip end of the animator; registered once however often it is added.</summary>
    public void AddListener(Animator animator, Action action)
    {
        var element = ElementFor(animator);
        element.onOver -= action;
        element.onOver += action;
    }

    /// <summary>A callback with (layer, current state hash) at every clip end, until removed.</summary>
    public void AddListener(Animator animator, Action<int, int> action)
    {
        var element = ElementFor(animator);
        element.onOverByStateNameHash -= action;
        element.onOverByStateNameHash += action;
    }

    public void RemoveListener(Animator animator, Action<int, int> action)
    {
        ArgumentNullException.ThrowIfNull(animator);
        if (callManager.TryGetValue(KeyOf(animator), out var element))
        {
            element.onOverByStateNameHash -= action;
        }
    }

    /// <summary>An "OverCall" event of the object with that key; a key no longer registered is ignored.</summary>
    public void HandleEvent(string key)
    {
        if (callManager.TryGetValue(key, out var element))
        {
            element.DoOver();
        }
    }

    public void RemoveHandleEvent(string key) => callManager.Remove(key);

    protected override void OnInit()
    {
    }

    private static string KeyOf(Animator animator) => animator.SceneObject.InstanceId.ToString(CultureInfo.InvariantCulture);

    private AnimatorCallElement ElementFor(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        var key = KeyOf(animator);
        if (!callManager.TryGetValue(key, out var element))
        {
            element = new AnimatorCallElement(animator);
            callManager.Add(key, element);
        }

        CheckEvent(animator, key);
        return element;
    }

    /// <summary>Adds the end events once per object; a controller whose clip already carries one is left as it is from there on.</summary>
    private void CheckEvent(Animator animator, string key)
    {
        if (animator.GetComponent<AnimatorOverCall>() != null)
        {
            return;
        }

        animator.SceneObject.AddComponent<AnimatorOverCall>().instanceID = key;
        c_clips = animator.Controller?.AnimationClips ?? [];
        foreach (var clip in c_clips)
        {
            c_events = clip.Events;
            if (c_events.Any(static e => e.FunctionName == OverCallName))
            {
                return;
            }

            clip.AddEvent(new AnimationEvent(OverCallName, clip.Length));
        }
    }

    /// <summary>The callbacks registered for one animated object.</summary>
    public sealed class AnimatorCallElement(Animator animator)
    {
        public readonly Animator animator = animator;
        public Action? onOver;
        public Action<int, int>? onOverByStateNameHash;

        public void DoOver()
        {
            if (onOverByStateNameHash is { } perState && animator != null)
            {
                for (var layer = 0; layer < animator.LayerCount; layer++)
                {
                    perState(layer, animator.GetCurrentStateShortNameHash(layer));
                }
            }

            var once = onOver;
            onOver = null;
            once?.Invoke();
        }
    }
}
