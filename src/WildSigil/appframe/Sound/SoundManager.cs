namespace Game.Sound;

/// <summary>Effect clips by name, from "Sounds/" followed by the clip name, on one source "[_SOUND]".</summary>
public sealed class SoundManager : SceneSingleton<SoundManager>
{
    private readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);
    private AudioSource? effects;

    /// <summary>Plays the clip once beside whatever plays; a clip that does not exist is logged and skipped.</summary>
    public void PlaySound2D(string soundName, float volume)
    {
        if (!clips.TryGetValue(soundName, out var clip))
        {
            clip = Resources.Load<AudioClip>(SoundDefine.soundsPaths[0] + soundName);
            clips.Add(soundName, clip);
            if (clip is null)
            {
                TemraDebug.LogError("Sound not found: " + SoundDefine.soundsPaths[0] + soundName);
            }
        }

        if (clip is not null)
        {
            Effects().PlayOneShot(clip, volume);
        }
    }

    protected override void OnInit()
    {
    }

    private AudioSource Effects()
    {
        if (effects == null)
        {
            var holder = new SceneObject("[_SOUND]", Transform);
            effects = holder.AddComponent<AudioSource>();
            effects.PlayOnAwake = false;
        }

        return effects;
    }
}
