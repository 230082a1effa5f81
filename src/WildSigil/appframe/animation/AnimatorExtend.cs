/// <summary>Playing animator states with a callback at their end.</summary>
public static class AnimatorExtend
{
    /// <summary>Plays the named state on the layer and calls the action at the next clip end; without such a state the action runs at once (logged).</summary>
    public static void Play(Animator animator, string name, Action? action, int layer = 0)
    {
        ArgumentNullException.ThrowIfNull(animator);
        var hash = Animator.StringToHash(name);
        if (animator.HasState(layer, hash))
        {
            animator.Play(hash, layer);
            if (action is not null)
            {
                AnimatorOverCallMgr.Instance.AddListener(animator, action);
            }

            return;
        }

        action?.Invoke();
        TemraDebug.LogError("没有：" + name + "State");
    }

    public static void AddOverCall(Animator animator, Action<int, int> action) => AnimatorOverCallMgr.Instance.AddListener(animator, action);

    public static void RemoveOverCall(Animator animator, Action<int, int> action) => AnimatorOverCallMgr.Instance.RemoveListener(animator, action);
}
