namespace Game.Sound;

/// <summary>Effects by clip name under "Sounds/", each clip at most once per frame.</summary>
public sealed class SoundManager : SceneSingleton<SoundManager>
{
    private readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> playedThisFrame = new(StringComparer.Ordinal);
    private AudioSource source = null!;
    private long frame = -1;

    /// <summary>Plays the effect once this frame; false when its clip is missing or it already played this frame.</summary>
    public bool PlaySound2D(string soundName, float volume)
    {
        if (Time.FrameCount != frame)
        {
            frame = Time.FrameCount;
            playedThisFrame.Clear();
        }

        if (!clips.TryGetValue(soundName, out var clip))
        {
            clip = Resources.Load<AudioClip>(SoundDefine.soundsPaths[0] + soundName);
            clips.Add(soundName, clip);
        }

        if (clip is null || !playedThisFrame.Add(soundName))
        {
            return false;
        }

        source.PlayOneShot(clip, volume);
        return true;
    }

    protected override void OnInit()
    {
        source = SceneObject.GetOrAddComponent<AudioSource>();
        source.PlayOnAwake = false;
    }
}
