using System.Numerics;
using Game.Sound;

namespace Game;

/// <summary>
/// Music on one looping source and effects on a pool of sources, every clip addressed by its name. Within one frame
/// each effect starts at most once however many callers ask for it. The switches follow the player's settings; the
/// preferences "UI_SoundOff" (effects muted when 1) and "UI_BGM" (music allowed when 0) are read once at start.
/// </summary>
public sealed partial class SoundManager : SceneSingleton<SoundManager>
{
    private const string SoundOffKey = "UI_SoundOff";
    private const string BgmKey = "UI_BGM";
    private const int PreInitSourceCount = 3;

    private readonly Dictionary<string, AudioClip> m_AudioClipsDic = new(StringComparer.Ordinal);
    private readonly List<SoundPlayInfo> m_SoundPlayList = [];
    private AudioSource? m_BGM;
    private SceneObject? m_SoundRoot;
    private SoundSource? m_SoundSource;
    private PlayMode m_PlayMode = PlayMode.Immediate;
    private bool m_IsBGMOn = true;
    private bool m_IsSoundOn = true;
    private bool m_IsShake = true;

    public event Action<bool>? onBGMEnableChanged;

    public event Action<bool>? onSoundEnableChanged;

    public event Action<bool>? onShakedEnableChanged;

    /// <summary>When requested effects start; immediate unless a caller chooses a frame pass.</summary>
    public PlayMode playMode
    {
        get => m_PlayMode;
        set => m_PlayMode = value;
    }

    /// <summary>Effects muted by the stored preference.</summary>
    public bool soundOff { get; set; }

    /// <summary>Music may play.</summary>
    public bool ISBGMON
    {
        get => m_IsBGMOn;
        set => m_IsBGMOn = value;
    }

    /// <summary>Effects may play (the player's sound setting).</summary>
    public bool IsSoundOn => m_IsSoundOn;

    /// <summary>Vibration is switched on.</summary>
    public bool IsShake => m_IsShake;

    /// <summary>The music source.</summary>
    public AudioSource? BgmSource => m_BGM;

    /// <summary>The pool of effect sources.</summary>
    public SoundSource? Effects => m_SoundSource;

    /// <summary>An effect by clip name: false while muted by "UI_SoundOff" or when the clip is unknown.</summary>
    public bool PlaySound2D(string soundName, float volume) => !soundOff && PlaySound2D(GetAudioClip(soundName), volume);

    public bool PlaySound2D(AudioClip? clip, float volume) => !soundOff && _PlaySound(clip, false, Vector3.Zero, volume, m_PlayMode);

    /// <summary>An effect at a world position; unlike the 2D form it does not look at "UI_SoundOff".</summary>
    public bool PlaySound3D(string soundName, Vector3 atPosition, float volume) => PlaySound3D(GetAudioClip(soundName), atPosition, volume);

    public bool PlaySound3D(AudioClip? clip, Vector3 atPosition, float volume) => _PlaySound(clip, true, atPosition, volume, m_PlayMode);

    public bool PlayBGM(string soundName, float volume, float pitchValue) => PlayBGM(GetAudioClip(soundName), volume, pitchValue);

    /// <summary>Sets the looping music clip, volume and pitch; it sounds only while music is allowed. False without clip or source.</summary>
    public bool PlayBGM(AudioClip? clip, float volume, float pitchValue)
    {
        if (clip is null || m_BGM == null)
        {
            return false;
        }

        if (m_BGM.IsPlaying)
        {
            m_BGM.Stop();
        }

        m_BGM.Clip = clip;
        m_BGM.Volume = volume;
        m_BGM.Loop = true;
        m_BGM.SpatialBlend = 0;
        m_BGM.Pitch = pitchValue;
        if (m_IsBGMOn)
        {
            m_BGM.Play();
        }

        return true;
    }

    /// <summary>Stops the music; with the flag it also forgets the clip.</summary>
    public void StopBGM(bool clearCurrentClip)
    {
        if (m_BGM == null)
        {
            return;
        }

        if (m_BGM.IsPlaying)
        {
            m_BGM.Stop();
        }

        if (clearCurrentClip)
        {
            m_BGM.Clip = null;
        }
    }

    public void EnableSound()
    {
        if (m_IsSoundOn)
        {
            return;
        }

        m_IsSoundOn = true;
        onSoundEnableChanged?.Invoke(true);
    }

    /// <summary>Stops every effect that sounds and lets no new one sound until effects are enabled again.</summary>
    public void DisableSound()
    {
        if (!m_IsSoundOn)
        {
            return;
        }

        m_SoundSource?.StopAll();
        m_IsSoundOn = false;
        onSoundEnableChanged?.Invoke(false);
    }

    public void EnableShake()
    {
        if (m_IsShake)
        {
            return;
        }

        m_IsShake = true;
        onShakedEnableChanged?.Invoke(true);
    }

    /// <summary>Switches vibration off; the effects that are sounding go on.</summary>
    public void DisableShake()
    {
        if (!m_IsShake)
        {
            return;
        }

        m_IsShake = false;
        onShakedEnableChanged?.Invoke(false);
    }

    /// <summary>The clip of that name from the cache, else loaded from "Sounds/" + name and cached; none when there is none.</summary>
    public AudioClip? GetAudioClip(string? soundName)
    {
        if (string.IsNullOrEmpty(soundName))
        {
            return null;
        }

        return m_AudioClipsDic.TryGetValue(soundName, out var cached) ? cached : LoadAudioClip(soundName);
    }

    protected override void OnInit()
    {
        m_BGM = null;
        m_SoundRoot = null;
        var music = ChildNamed("[_BGM]");
        m_BGM = music.GetOrAddComponent<AudioSource>();
        m_BGM.PlayOnAwake = false;
        m_BGM.SpatialBlend = 0;
        if (m_SoundSource is null)
        {
            m_SoundRoot = ChildNamed("[_SOUND]");
            m_SoundSource = new SoundSource();
            m_SoundSource.Init(m_SoundRoot.Transform, PreInitSourceCount, -1);
        }

        LoadSounds();
        SceneObject.DontDestroyOnLoad = true;
        soundOff = Prefs.GetInt(SoundOffKey, 0) == 1;
        m_IsBGMOn = Prefs.GetInt(BgmKey, 0) == 0;
    }

    protected override void Update()
    {
        m_SoundSource?.OnUpdate();
        if (m_PlayMode == PlayMode.Update)
        {
            _UpdateSound();
        }
    }

    /// <summary>In the immediate mode the requests of the frame are forgotten here, which keeps each effect to one start a frame.</summary>
    protected override void LateUpdate()
    {
        if (m_PlayMode == PlayMode.Immediate)
        {
            m_SoundPlayList.Clear();
        }
        else if (m_PlayMode == PlayMode.LateUpdate)
        {
            _UpdateSound();
        }
    }

    /// <summary>The object of that name (made when missing), moved under this manager keeping its local placement.</summary>
    private SceneObject ChildNamed(string name)
    {
        var child = SceneObject.Find(name, includeInactive: true).OrNull() ?? new SceneObject(name);
        child.Transform.SetParent(Transform, worldPositionStays: false);
        return child;
    }

    /// <summary>Every clip under each sound folder, by clip name; a second clip of a name is left out (warned).</summary>
    private void LoadSounds()
    {
        m_AudioClipsDic.Clear();
        foreach (var folder in SoundDefine.soundsPaths)
        {
            foreach (var clip in Resources.LoadAll<AudioClip>(folder.TrimEnd('/')))
            {
                if (!m_AudioClipsDic.TryAdd(clip.Name, clip))
                {
                    TemraDebug.LogWarning("SoundManager.LoadSounds() : clip is Exist in m_AudioClipsDic, clip.name = " + clip.Name);
                }
            }
        }
    }

    private AudioClip? LoadAudioClip(string soundName)
    {
        if (SoundDefine.soundsPaths.Count == 0)
        {
            return null;
        }

        var clip = ResourceManager.Instance.Load<AudioClip>(SoundDefine.soundsPaths[0] + soundName);
        if (clip is not null)
        {
            m_AudioClipsDic[soundName] = clip;
        }

        return clip;
    }

    /// <summary>A request of a clip already asked for in this frame (by name or by clip) is taken without a second start.</summary>
    private bool _PlaySound(AudioClip? clip, bool is3D, Vector3 atPosition, float volume, PlayMode playMode)
    {
        if (clip is null)
        {
            return false;
        }

        foreach (var request in m_SoundPlayList)
        {
            if (string.Equals(request.soundName, clip.Name, StringComparison.Ordinal) || ReferenceEquals(request.clip, clip))
            {
                return true;
            }
        }

        var info = new SoundPlayInfo(clip.Name, clip, is3D, atPosition, volume, playMode);
        m_SoundPlayList.Add(info);
        if (playMode == PlayMode.Immediate)
        {
            _PlaySoundImmediate(info);
        }

        return true;
    }

    private void _PlaySoundImmediate(SoundPlayInfo info)
    {
        if (!m_IsSoundOn || m_SoundSource is null)
        {
            return;
        }

        if (info.is3D)
        {
            m_SoundSource.PlayClip3D(info.clip, info.position, info.volume);
        }
        else
        {
            m_SoundSource.PlayClip2D(info.clip, info.volume);
        }
    }

    private void _UpdateSound()
    {
        foreach (var request in m_SoundPlayList)
        {
            if (request.playMode != PlayMode.Immediate)
            {
                _PlaySoundImmediate(request);
            }
        }

        m_SoundPlayList.Clear();
    }
}
