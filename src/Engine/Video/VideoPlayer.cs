namespace Engine;

/// <summary>
/// Video playback onto a texture. The desktop game has no video decoder: a prepare request is kept but never
/// completes, so a player never becomes prepared and never plays (its owner keeps showing its cover picture).
/// </summary>
public sealed class VideoPlayer : Component
{
    public string Url { get; set; } = string.Empty;

    /// <summary>Raised when a prepare request has completed; without a decoder no request completes, so no handler is kept.</summary>
    public event Action<VideoPlayer>? PrepareCompleted
    {
        add
        {
        }

        remove
        {
        }
    }

    public bool IsPrepared { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Whether a prepare request is waiting.</summary>
    public bool IsPreparing { get; private set; }

    public long Frame { get; set; }

    public ulong FrameCount { get; private set; }

    public double Length { get; private set; }

    public uint Width { get; private set; }

    public uint Height { get; private set; }

    public ushort ControlledAudioTrackCount { get; set; }

    public Texture? TargetTexture { get; set; }

    public void Prepare() => IsPreparing = !string.IsNullOrEmpty(Url);

    /// <summary>Plays only a prepared video, so nothing plays here.</summary>
    public void Play()
    {
        if (IsPrepared)
        {
            IsPlaying = true;
        }
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPreparing = false;
    }
}
