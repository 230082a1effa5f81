/*
 * Controls one pooled audio source for a caller, from the moment the pool hands it over until
 * Release. Playback members reach the source through one nullable field, so once Release clears
 * it, setters and Play do nothing and getters answer false or 0. The pool also lists the player,
 * which is how it can be stopped and released by name.
 */
namespace Game.Sound;

/// <summary>A named player over one pooled source; after <see cref="Release"/> it does nothing.</summary>
public sealed class SoundPlayer(AudioSourceInfo info, SoundSource owner, string name) : ISoundPlayer
{
    private const float Tolerance = 1e-6f;

    private AudioSourceInfo? audioSourceInfo = info;
    private SoundSource? soundSource = owner;

    public string Name { get; } = name;

    public bool IsPlaying => Source is { IsPlaying: true };

    /// <summary>Plain stereo (spatial blend 0) or placed in the world (1).</summary>
    public bool Is2D
    {
        get => Source is { } source && MathF.Abs(source.SpatialBlend) <= Tolerance;
        set
        {
            if (Source is { } source)
            {
                source.SpatialBlend = value ? 0 : 1;
            }
        }
    }

    public float Volume
    {
        get => Source.OrNull()?.Volume ?? 0;
        set
        {
            if (Source is { } source)
            {
                source.Volume = value;
            }
        }
    }

    public bool Loop
    {
        get => Source.OrNull()?.Loop ?? false;
        set
        {
            if (Source is { } source)
            {
                source.Loop = value;
            }
        }
    }

    private AudioSource? Source => audioSourceInfo?.source;

    public void Play(string soundName) => Play(SoundManager.InstanceNotAutoCreate.OrNull()?.GetAudioClip(soundName));

    public void Play(AudioClip? clip)
    {
        // A null clip returns before Stop, so a sound already playing goes on.
        if (clip is null || audioSourceInfo is not { } info)
        {
            return;
        }

        Stop();
        // The pool's stop and is-playing lookups compare this clip, not the one set on the source.
        info.clip = clip;
        info.go.SetActive(true);
        info.source.Clip = clip;
        info.source.Play();
    }

    public void Stop()
    {
        if (Source is { IsPlaying: true } source)
        {
            source.Stop();
        }
    }

    /// <summary>Gives the source back to the pool and forgets it.</summary>
    public void Release()
    {
        // Both hand-backs need the fields still set; a second call finds them null and does
        // nothing.
        soundSource?.PushSource(audioSourceInfo);
        soundSource?.RemoveSoundPlayer(this);
        audioSourceInfo = null;
        soundSource = null;
    }
}
