namespace Engine;

/// <summary>
/// The backend without a sound device: nothing is heard, but every voice plays for its clip's length divided by
/// its pitch (for ever when it loops), so the game sees the same playing states as with sound.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<VoiceState> voices = [];
    private int lastId;

    /// <summary>Raised for every voice started, with its clip (tests watch which sounds play).</summary>
    public event Action<AudioClip>? ClipStarted;

    public int PlayingVoiceCount => voices.Count;

    public AudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        lastId = lastId == int.MaxValue ? 1 : lastId + 1;
        voices.Add(new VoiceState(lastId, clip.Length, pitch, loop));
        ClipStarted?.Invoke(clip);
        return new AudioVoice(lastId);
    }

    public void Stop(AudioVoice voice)
    {
        var index = IndexOf(voice);
        if (index >= 0)
        {
            voices.RemoveAt(index);
        }
    }

    public bool IsPlaying(AudioVoice voice) => IndexOf(voice) >= 0;

    public void SetVolume(AudioVoice voice, float volume)
    {
    }

    public void SetPitch(AudioVoice voice, float pitch)
    {
        var index = IndexOf(voice);
        if (index >= 0)
        {
            voices[index] = voices[index] with { Pitch = pitch };
        }
    }

    public void SetLoop(AudioVoice voice, bool loop)
    {
        var index = IndexOf(voice);
        if (index >= 0)
        {
            voices[index] = voices[index] with { Loop = loop };
        }
    }

    public void Update(double realDeltaSeconds)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            var remaining = voice.Remaining - (realDeltaSeconds * Math.Abs(voice.Pitch));
            if (remaining > 0)
            {
                voices[i] = voice with { Remaining = remaining };
            }
            else if (voice.Loop && voice.Length > 0)
            {
                voices[i] = voice with { Remaining = voice.Length + (remaining % voice.Length) };
            }
            else
            {
                voices.RemoveAt(i);
            }
        }
    }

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

    private readonly record struct VoiceState(int Id, double Length, float Pitch, bool Loop)
    {
        public double Remaining { get; init; } = Length;
    }
}
