using System.Globalization;
using System.Numerics;

namespace Game.Sound;

/// <summary>
/// The pool of effect sources under one root: sources are made as needed (up to <see cref="m_MaxCount"/> when that is 1
/// or more), handed out first-idle-first, and come back when their clip has finished. Sources are never destroyed.
/// </summary>
public sealed class SoundSource
{
    private readonly List<AudioSourceInfo> m_AudioSourceIdleList = [];
    private readonly List<AudioSourceInfo> m_AudioSourceUsingList = [];
    private readonly List<SoundPlayer> m_SoundPlayerList = [];
    private RectTransform? m_Root;
    private int m_MaxCount;

    public int SourceCount => m_AudioSourceIdleList.Count + m_AudioSourceUsingList.Count;

    public int IdleCount => m_AudioSourceIdleList.Count;

    public void Init(RectTransform root, int preInitSourceCount, int maxCount)
    {
        m_Root = root;
        m_MaxCount = maxCount;
        for (var i = 0; i < preInitSourceCount; i++)
        {
            if (CreateAudioSource() is { } created)
            {
                m_AudioSourceIdleList.Add(created);
            }
        }
    }

    public bool PlayClip2D(AudioClip clip, float volume)
    {
        if (PopIdleSource() is not { } info)
        {
            return false;
        }

        info.clip = clip;
        info.source.Clip = clip;
        info.source.Volume = volume;
        info.source.Loop = false;
        info.source.SpatialBlend = 0;
        info.source.PlayOneShot(clip, volume);
        return true;
    }

    public bool PlayClip3D(AudioClip clip, Vector3 atPosition, float volume)
    {
        if (PopIdleSource() is not { } info)
        {
            return false;
        }

        info.go.Transform.Position = atPosition;
        info.clip = clip;
        info.source.Clip = clip;
        info.source.Volume = volume;
        info.source.Loop = false;
        info.source.SpatialBlend = 1;
        info.source.Play();
        return true;
    }

    /// <summary>Every source whose clip has finished goes back to the idle list.</summary>
    public void OnUpdate()
    {
        for (var i = m_AudioSourceUsingList.Count - 1; i >= 0; i--)
        {
            var info = m_AudioSourceUsingList[i];
            if (!info.source.IsPlaying)
            {
                info.Reset();
                m_AudioSourceIdleList.Add(info);
                m_AudioSourceUsingList.RemoveAt(i);
            }
        }
    }

    public void StopAll()
    {
        foreach (var info in m_AudioSourceUsingList)
        {
            info.source.Stop();
            info.Reset();
            m_AudioSourceIdleList.Add(info);
        }

        m_AudioSourceUsingList.Clear();
    }

    public void StopClipAll(AudioClip? clip)
    {
        if (clip is not null)
        {
            StopWhere(info => ReferenceEquals(info.clip, clip));
        }
    }

    public void StopClipAll(string clipName) => StopWhere(info => info.clip?.Name == clipName);

    public bool IsSoundPlaying(string soundName) => m_AudioSourceUsingList.Exists(info => info.clip?.Name == soundName);

    public bool IsPlaying() => m_AudioSourceUsingList.Count > 0;

    public ISoundPlayer? CreateSoundPlayer(string name)
    {
        if (PopIdleSource() is not { } info)
        {
            return null;
        }

        var player = new SoundPlayer(info, this, name);
        m_SoundPlayerList.Add(player);
        return player;
    }

    public void StopAndReleaseSoundPlayer(string? name)
    {
        if (!string.IsNullOrEmpty(name) && m_SoundPlayerList.Find(p => p.Name == name) is { } player)
        {
            player.Release();
        }
    }

    public void RemoveSoundPlayer(ISoundPlayer player)
    {
        if (player is SoundPlayer own)
        {
            m_SoundPlayerList.Remove(own);
        }
    }

    /// <summary>A new source "sound_N" (N the count so far) under the root; none when the bound is reached.</summary>
    public AudioSourceInfo? CreateAudioSource()
    {
        if (m_MaxCount >= 1 && SourceCount >= m_MaxCount)
        {
            return null;
        }

        var go = new SceneObject(string.Format(CultureInfo.InvariantCulture, "sound_{0}", SourceCount), m_Root);
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = false;
        var info = new AudioSourceInfo(go, source);
        info.Reset();
        return info;
    }

    /// <summary>The first idle source (one is made when none is idle), active and in use; none when the bound is reached.</summary>
    public AudioSourceInfo? PopIdleSource()
    {
        if (m_AudioSourceIdleList.Count == 0 && CreateAudioSource() is { } created)
        {
            m_AudioSourceIdleList.Add(created);
        }

        if (m_AudioSourceIdleList.Count == 0)
        {
            return null;
        }

        var info = m_AudioSourceIdleList[0];
        m_AudioSourceIdleList.RemoveAt(0);
        m_AudioSourceUsingList.Add(info);
        info.go.SetActive(true);
        return info;
    }

    /// <summary>Stops and rests the source; it rejoins the idle list only from the using list, so a source already back is never listed twice.</summary>
    public void PushSource(AudioSourceInfo? info)
    {
        if (info is null)
        {
            return;
        }

        if (info.source.IsPlaying)
        {
            info.source.Stop();
        }

        info.Reset();
        if (m_AudioSourceUsingList.Remove(info))
        {
            m_AudioSourceIdleList.Add(info);
        }
    }

    private void StopWhere(Predicate<AudioSourceInfo> match)
    {
        for (var i = m_AudioSourceUsingList.Count - 1; i >= 0; i--)
        {
            var info = m_AudioSourceUsingList[i];
            if (match(info))
            {
                info.source.Stop();
                info.Reset();
                m_AudioSourceIdleList.Add(info);
                m_AudioSourceUsingList.RemoveAt(i);
            }
        }
    }
}
