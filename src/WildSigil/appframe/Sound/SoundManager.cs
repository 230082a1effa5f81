namespace Game.Sound;

/// <summary>Music on one looping source "[_BGM]", and the switches for sound effects and vibration.</summary>
public sealed class SoundManager : SceneSingleton<SoundManager>
{
    private AudioSource? bgmSource;

    /// <summary>Effects may play; on at construction.</summary>
    public bool m_IsSoundOn = true;

    /// <summary>The vibration switch; on at construction.</summary>
    public bool m_IsShake = true;

    /// <summary>Music may sound.</summary>
    public bool m_IsBGMOn = true;

    /// <summary>The music source, made with the manager.</summary>
    public AudioSource? BgmSource => bgmSource;

    /// <summary>Plays the clip of that name as looping music; false when there is no such clip.</summary>
    public bool PlayBGM(string soundName, float volume, float pitchValue)
    {
        var clip = Resources.Load<AudioClip>(SoundDefine.soundsPaths[0] + soundName);
        if (clip is null || bgmSource is null)
        {
            return false;
        }

        if (bgmSource.IsPlaying)
        {
            bgmSource.Stop();
        }

        bgmSource.Clip = clip;
        bgmSource.Volume = volume;
        bgmSource.Loop = true;
        bgmSource.SpatialBlend = 0;
        bgmSource.Pitch = pitchValue;
        if (m_IsBGMOn)
        {
            bgmSource.Play();
        }

        return true;
    }

    /// <summary>Stops the music; with the flag its clip is removed too.</summary>
    public void StopBGM(bool clearCurrentClip)
    {
        if (bgmSource is null)
        {
            return;
        }

        if (bgmSource.IsPlaying)
        {
            bgmSource.Stop();
        }

        if (clearCurrentClip)
        {
            bgmSource.Clip = null;
        }
    }

    public void EnableSound() => m_IsSoundOn = true;

    public void DisableSound() => m_IsSoundOn = false;

    public void EnableShake() => m_IsShake = true;

    public void DisableShake() => m_IsShake = false;

    protected override void OnInit()
    {
        var music = new SceneObject("[_BGM]", Transform);
        bgmSource = music.AddComponent<AudioSource>();
        bgmSource.PlayOnAwake = false;
    }
}
