using System.Collections;

namespace Game;

/// <summary>The music switches and fades; a fade advances once a frame by game time, one fade at a time.</summary>
public sealed partial class SoundManager
{
    private const float MinimumFadeTime = 0.0001f;

    private Routine? m_CurrentBGMFadeCoroutine;

    /// <summary>Allows music in the preferences and starts the current clip; the music switch itself is left as it is.</summary>
    public void EnableBGM()
    {
        Prefs.SetInt(BgmKey, 0);
        if (m_BGM != null && m_BGM.Clip is not null)
        {
            m_BGM.Play();
        }

        onBGMEnableChanged?.Invoke(true);
    }

    /// <summary>Disallows music in the preferences and stops it, keeping the clip.</summary>
    public void DisableBGM()
    {
        Prefs.SetInt(BgmKey, 1);
        StopBGM(false);
        onBGMEnableChanged?.Invoke(false);
    }

    public void SetBGMVolume(float volume)
    {
        if (m_BGM != null)
        {
            m_BGM.Volume = volume;
        }
    }

    public bool IsBGMPlaying() => m_BGM != null && m_BGM.IsPlaying;

    public bool IsBGMPlayingWith(string soundName) => IsBGMPlayingWith(GetAudioClip(soundName));

    public bool IsBGMPlayingWith(AudioClip? clip) => clip is not null && IsBGMPlaying() && ReferenceEquals(m_BGM!.Clip, clip);

    /// <summary>Fades the playing music out, then the named clip in (resolved when the fade-out ends); nothing when it plays already.</summary>
    public void CrossFadeBGM(string soundName, float fadeOutTime, float fadeInTime, float volume)
    {
        if (!IsBGMPlayingWith(soundName))
        {
            StopBGMFadeOut(fadeOutTime, () => PlayBGMFadeIn(soundName, fadeInTime, volume, null));
        }
    }

    public void CrossFadeBGM(AudioClip? clip, float fadeOutTime, float fadeInTime, float volume)
    {
        if (!IsBGMPlayingWith(clip))
        {
            StopBGMFadeOut(fadeOutTime, () => PlayBGMFadeIn(clip, fadeInTime, volume, null));
        }
    }

    /// <summary>Fades the music out and stops it; with no music playing the callback runs at once.</summary>
    public void StopBGMFadeOut(float fadeOutTime, Action? onFinish)
    {
        if (m_BGM == null)
        {
            return;
        }

        if (!m_BGM.IsPlaying)
        {
            onFinish?.Invoke();
            return;
        }

        CheckFadeCoroutineAndStop();
        m_CurrentBGMFadeCoroutine = StartRoutine(_StopBGMFadeOut(fadeOutTime, onFinish));
    }

    public bool PlayBGMFadeIn(string soundName, float fadeInTime, float volume, Action? onFinish) =>
        PlayBGMFadeIn(GetAudioClip(soundName), fadeInTime, volume, onFinish);

    /// <summary>Starts the clip looping at volume 0 and raises it to the volume; false without clip or music source.</summary>
    public bool PlayBGMFadeIn(AudioClip? clip, float fadeInTime, float volume, Action? onFinish)
    {
        if (clip is null || m_BGM == null)
        {
            return false;
        }

        CheckFadeCoroutineAndStop();
        m_CurrentBGMFadeCoroutine = StartRoutine(_PlayBGMFadeIn(clip, fadeInTime, volume, onFinish));
        return true;
    }

    public void CheckFadeCoroutineAndStop()
    {
        StopRoutine(m_CurrentBGMFadeCoroutine);
        m_CurrentBGMFadeCoroutine = null;
    }

    private IEnumerator _StopBGMFadeOut(float fadeOutTime, Action? onFinish)
    {
        var source = m_BGM!;
        var speed = 1 / Math.Max(fadeOutTime, MinimumFadeTime);
        var startVolume = source.Volume;
        var percent = 0f;
        while (percent < 1)
        {
            percent += speed * (float)Time.DeltaTime;
            source.Volume = startVolume * (1 - Math.Clamp(percent, 0, 1));
            yield return null;
        }

        source.Stop();
        m_CurrentBGMFadeCoroutine = null;
        onFinish?.Invoke();
    }

    private IEnumerator _PlayBGMFadeIn(AudioClip clip, float fadeInTime, float volume, Action? onFinish)
    {
        var source = m_BGM!;
        if (source.IsPlaying)
        {
            source.Stop();
        }

        source.Clip = clip;
        source.Volume = 0;
        source.Loop = true;
        source.SpatialBlend = 0;
        if (m_IsBGMOn)
        {
            source.Play();
        }

        var speed = 1 / Math.Max(fadeInTime, MinimumFadeTime);
        var percent = 0f;
        while (percent < 1)
        {
            percent += speed * (float)Time.DeltaTime;
            source.Volume = Math.Clamp(percent, 0, 1) * volume;
            yield return null;
        }

        m_CurrentBGMFadeCoroutine = null;
        onFinish?.Invoke();
    }
}
