namespace Engine;

/// <summary>The states of an animator by layer, each playing one clip, and the clips they use.</summary>
public sealed class AnimatorController
{
    private readonly List<List<AnimatorState>> layers = [[]];

    public int LayerCount => layers.Count;

    /// <summary>Every state's clip, in the order the states were added (a clip used twice is listed once).</summary>
    public AnimationClip[] AnimationClips => [.. layers.SelectMany(static l => l).Select(static s => s.Clip).Distinct()];

    /// <summary>Adds a state to a layer (layers are made as needed); the first state of a layer is where it starts.</summary>
    public AnimatorState AddState(string name, AnimationClip clip, int layer = 0)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        while (layers.Count <= layer)
        {
            layers.Add([]);
        }

        var state = new AnimatorState(name, clip);
        layers[layer].Add(state);
        return state;
    }

    public AnimatorState? FindState(int layer, int nameHash) =>
        layer >= 0 && layer < layers.Count ? layers[layer].Find(s => s.NameHash == nameHash) : null;

    internal AnimatorState? DefaultState(int layer) => layers[layer].Count > 0 ? layers[layer][0] : null;
}

/// <summary>One state of an animator layer: a name (and its hash) and the clip it plays.</summary>
public sealed class AnimatorState(string name, AnimationClip clip)
{
    public string Name { get; } = name;

    public int NameHash { get; } = Animator.StringToHash(name);

    public AnimationClip Clip { get; } = clip;
}
