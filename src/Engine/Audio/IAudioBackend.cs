namespace Engine;

/// <summary>
/// Plays clips. Audio sources start voices and steer them; the host advances the backend once per frame
/// with the real time that passed, so a backend without a device can still tell when a voice has ended.
/// Calls with a voice that has ended or never existed do nothing.
/// </summary>
public interface IAudioBackend
{
    AudioVoice Play(AudioClip clip, float volume, float pitch, bool loop);

    void Stop(AudioVoice voice);

    bool IsPlaying(AudioVoice voice);

    void SetVolume(AudioVoice voice, float volume);

    void SetPitch(AudioVoice voice, float pitch);

    void SetLoop(AudioVoice voice, bool loop);

    void Update(double realDeltaSeconds);
}
