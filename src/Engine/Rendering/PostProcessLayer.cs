namespace Engine;

/// <summary>The anti-aliasing modes of the post-processing layer.</summary>
public enum AntialiasingMode
{
    None,
    FastApproximateAntialiasing,
}

/// <summary>Settings of fast approximate anti-aliasing.</summary>
public sealed class FastApproximateAntialiasing
{
    public bool FastMode { get; set; }

    public bool KeepAlpha { get; set; }
}

/// <summary>
/// The scene's post-processing switches. The desktop window smooths edges with multisampling instead, so the chosen
/// mode is stored and shown to the developer panel but changes no pixel.
/// </summary>
public sealed class PostProcessLayer : Component
{
    public AntialiasingMode Antialiasing { get; set; }

    public FastApproximateAntialiasing FastApproximate { get; set; } = new();
}
