namespace Engine;

/// <summary>
/// Plays clips through the host's audio backend: one clip at a time with <see cref="Play"/>, and any number of one-shots
/// beside it. Playing counts both. Volume and pitch apply to every voice of the source at once; a source stops
/// everything when it is disabled or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    [NonCloned]
    private readonly List<(AudioVoice Voice, float Scale)> oneShots = [];

    [NonCloned]
    private AudioVoice voice;

    private float volume = 1;
    private float pitch = 1;
    private bool loop;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0, 1);
            Backend?.SetVolume(voice, volume);
            foreach (var (shot, scale) in oneShots)
            {
                Backend?.SetVolume(shot, volume * scale);
            }
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = value;
            Backend?.SetPitch(voice, pitch);
            foreach (var (shot, _) in oneShots)
            {
                Backend?.SetPitch(shot, pitch);
            }
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            Backend?.SetLoop(voice, loop);
        }
    }

    /// <summary>Start the clip when the source becomes enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0 plain stereo, 1 placed in the world (kept for the game's settings; the desktop plays everything plain).</summary>
    public float SpatialBlend { get; set; }

    public bool IsPlaying
    {
        get
        {
            if (Backend is not { } backend)
            {
                return false;
            }

            for (var i = oneShots.Count - 1; i >= 0; i--)
            {
                if (!backend.IsPlaying(oneShots[i].Voice))
                {
                    oneShots.RemoveAt(i);
                }
            }

            return backend.IsPlaying(voice) || oneShots.Count > 0;
        }
    }

    private IAudioBackend? Backend => SceneObject.Scene?.Host?.Audio;

    /// <summary>Plays the clip from its start, replacing the one playing.</summary>
    public void Play()
    {
        if (Clip is not { } clip || !CanPlay())
        {
            return;
        }

        Backend!.Stop(voice);
        voice = Backend.Play(clip, volume, pitch, loop);
    }

    /// <summary>Plays a clip once beside whatever plays, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (clip is null || !CanPlay())
        {
            return;
        }

        oneShots.Add((Backend!.Play(clip, volume * volumeScale, pitch, loop: false), volumeScale));
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        if (Backend is not { } backend)
        {
            return;
        }

        backend.Stop(voice);
        voice = AudioVoice.None;
        foreach (var (shot, _) in oneShots)
        {
            backend.Stop(shot);
        }

        oneShots.Clear();
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private bool CanPlay()
    {
        if (Backend is not null && IsActiveAndEnabled)
        {
            return true;
        }

        Log.Warning($"Audio source on '{Name}' cannot play while it is disabled or outside a running scene.");
        return false;
    }
}
