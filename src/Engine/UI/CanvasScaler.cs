using System.Numerics;

namespace Engine;

/// <summary>
/// Scales a root canvas with the screen: the scale factor blends, in log space, between matching the reference width
/// (<see cref="MatchWidthOrHeight"/> 0) and matching the reference height (1).
/// </summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The layout size the canvas was designed for (portrait by default).</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    public float MatchWidthOrHeight { get; set; }

    /// <summary>The scale factor for a screen of that size in pixels.</summary>
    public float ScaleFactorFor(int screenWidth, int screenHeight)
    {
        var logWidth = MathF.Log2(screenWidth / ReferenceResolution.X);
        var logHeight = MathF.Log2(screenHeight / ReferenceResolution.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0, 1);
        return MathF.Pow(2, logWidth + ((logHeight - logWidth) * match));
    }
}
