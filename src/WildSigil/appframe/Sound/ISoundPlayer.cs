namespace Game.Sound;

/// <summary>A named effect source handed out for its owner to steer.</summary>
public interface ISoundPlayer
{
    string Name { get; }

    bool IsPlaying { get; }

    bool Is2D { get; set; }

    float Volume { get; set; }

    bool Loop { get; set; }

    void Play(AudioClip? clip);

    void Play(string soundName);

    void Stop();

    void Release();
}
