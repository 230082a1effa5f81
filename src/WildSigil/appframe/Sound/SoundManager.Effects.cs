using Game.Sound;

namespace Game;

/// <summary>The effect pool's own operations, the stored effect mute, and vibration.</summary>
public sealed partial class SoundManager
{
    /// <summary>Mutes effects in the preferences ("UI_SoundOff" = 1).</summary>
    public void CloseSound()
    {
        Prefs.SetInt(SoundOffKey, 1);
        soundOff = true;
    }

    public void OpenSound()
    {
        Prefs.SetInt(SoundOffKey, 0);
        soundOff = false;
    }

    public void StopAllSound() => m_SoundSource?.StopAll();

    public bool IsSoundPlaying(string soundName) => m_SoundSource?.IsSoundPlaying(soundName) ?? false;

    public void StopSound(AudioClip? clip) => m_SoundSource?.StopClipAll(clip);

    public void StopSound(string clipName) => m_SoundSource?.StopClipAll(clipName);

    public ISoundPlayer? CreateSoundPlayer() => CreateSoundPlayer(string.Empty);

    public ISoundPlayer? CreateSoundPlayer(string name) => m_SoundSource?.CreateSoundPlayer(name);

    public void StopAndReleaseSoundPlayer(string name) => m_SoundSource?.StopAndReleaseSoundPlayer(name);

    /// <summary>One short vibration; the desktop has no vibration motor, so nothing happens.</summary>
    public void PlayVibrate()
    {
    }
}
