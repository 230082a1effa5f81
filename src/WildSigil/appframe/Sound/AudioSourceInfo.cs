using System.Numerics;

namespace Game.Sound;

/// <summary>One pooled effect source: its object, its audio source and the clip it was last given.</summary>
public sealed class AudioSourceInfo(SceneObject go, AudioSource source)
{
    public readonly SceneObject go = go;
    public readonly AudioSource source = source;
    public AudioClip? clip;

    /// <summary>Back to rest: no clip, no play-on-wake or loop, inactive at the local origin.</summary>
    public void Reset()
    {
        clip = null;
        source.Clip = null;
        source.PlayOnAwake = false;
        source.Loop = false;
        go.SetActive(false);
        go.Transform.LocalPosition = Vector3.Zero;
    }
}
