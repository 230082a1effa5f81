/*
 * Plays clips through raylib and tracks each playing voice by a number. Play loads the clip's
 * sound or reuses it, starts an alias of it and returns the new id; the other voice methods look
 * that id up in the voice list. Update has to be called regularly, since it alone restarts looping
 * voices and frees finished ones. Dispose releases the aliases, then the sounds, then the device.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Sounds through the audio device. A clip is loaded from its file on first play; each voice is an alias of the
/// clip's sound, so one clip can play several times at once with its own volume and pitch. A looping voice starts
/// again when it reaches its end. <see cref="Open"/> hands out the silent backend when there is no device.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// Owns the loaded sounds, which stay loaded until Dispose because aliases share their sample
    /// data.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> sounds = [];
    /// <summary>
    /// Clips that failed to load, remembered so that later plays neither retry the file nor log the
    /// error again.
    /// </summary>
    private readonly HashSet<AudioClip> unreadable = [];
    private readonly List<Voice> voices = [];
    /// <summary>
    /// Last id handed out. Ids run from 1 and return to 1 after int.MaxValue, so 0 is never issued.
    /// </summary>
    private int lastId;
    private bool disposed;

    private RaylibAudioBackend()
    {
    }

    /// <summary>The device backend, or the silent one (with a warning) when no audio device can be opened.</summary>
    public static IAudioBackend Open()
    {
        AlsaMessages.Silence();
        RL.InitAudioDevice();
        if (RL.IsAudioDeviceReady())
        {
            return new RaylibAudioBackend();
        }

        Log.Warning("No audio device could be opened; the game runs without sound.");
        return new SilentAudioBackend();
    }

    public AudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!TryGetSound(clip, out var sound))
        {
            return AudioVoice.None;
        }

        var alias = RL.LoadSoundAlias(sound);
        // Volume and pitch are set on the alias before it starts, so its first samples are already
        // right and other voices of the clip keep theirs.
        RL.SetSoundVolume(alias, volume);
        RL.SetSoundPitch(alias, pitch);
        RL.PlaySound(alias);
        lastId = lastId == int.MaxValue ? 1 : lastId + 1;
        voices.Add(new Voice(lastId, alias) { Loop = loop });
        return new AudioVoice(lastId);
    }

    public void Stop(AudioVoice voice)
    {
        var index = IndexOf(voice);
        if (index >= 0)
        {
            Release(index);
        }
    }

    /// <summary>
    /// Answers from the voice list, not the device: a voice that has run out still counts as
    /// playing until the next Update, and a looping one until it is stopped.
    /// </summary>
    public bool IsPlaying(AudioVoice voice) => IndexOf(voice) >= 0;

    public void SetVolume(AudioVoice voice, float volume)
    {
        var index = IndexOf(voice);
        if (index >= 0)
        {
            RL.SetSoundVolume(voices[index].Sound, volume);
        }
    }

    public void SetPitch(AudioVoice voice, float pitch)
    {
        var index = IndexOf(voice);
        if (index >= 0)
        {
            RL.SetSoundPitch(voices[index].Sound, pitch);
        }
    }

    public void SetLoop(AudioVoice voice, bool loop)
    {
        var index = IndexOf(voice);
        if (index >= 0)
        {
            voices[index].Loop = loop;
        }
    }

    public void Update(double realDeltaSeconds)
    {
        // Runs backwards because Release removes the entry at i, which shifts only entries already
        // visited.
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (RL.IsSoundPlaying(voice.Sound))
            {
                continue;
            }

            if (voice.Loop)
            {
                RL.PlaySound(voice.Sound);
            }
            else
            {
                Release(i);
            }
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        // Aliases go before the sounds they borrow samples from, and the device closes last
        // because unloading still needs it.
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            Release(i);
        }

        foreach (var sound in sounds.Values)
        {
            RL.UnloadSound(sound);
        }

        sounds.Clear();
        RL.CloseAudioDevice();
    }

    private bool TryGetSound(AudioClip clip, out Sound sound)
    {
        if (sounds.TryGetValue(clip, out sound))
        {
            return true;
        }

        if (unreadable.Contains(clip))
        {
            return false;
        }

        // A missing path or file yields a default sound, which fails the validity check below just
        // as an undecodable file does.
        sound = clip.SourcePath is { } path && File.Exists(path) ? RL.LoadSound(path) : default;
        if (!RL.IsSoundValid(sound))
        {
            unreadable.Add(clip);
            Log.Error($"Sound \"{clip.Name}\" could not be loaded from {clip.SourcePath ?? "(no file)"}; it stays silent.");
            return false;
        }

        sounds[clip] = sound;
        return true;
    }

    /// <summary>
    /// Gives -1 for a voice that has ended or was never started, which turns Stop and the setters
    /// into no-ops for stale handles.
    /// </summary>
    private int IndexOf(AudioVoice voice)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            if (voices[i].Id == voice.Id)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Stops and unloads the alias, then drops its entry; the clip's own sound stays loaded.
    /// Indices above this one move down by one, so callers must not reuse them.
    /// </summary>
    private void Release(int index)
    {
        var sound = voices[index].Sound;
        RL.StopSound(sound);
        RL.UnloadSoundAlias(sound);
        voices.RemoveAt(index);
    }

    /// <summary>
    /// A class rather than a struct, so that setting Loop through the list changes the stored
    /// voice.
    /// </summary>
    private sealed class Voice(int id, Sound sound)
    {
        public int Id { get; } = id;

        public Sound Sound { get; } = sound;

        public bool Loop { get; set; }
    }
}
