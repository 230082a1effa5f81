/*
 * Sets the panel's offsets once, in Awake, from the canvas scaler's reference height, so a later
 * change of screen size does not move them.
 */
using System.Numerics;

/// <summary>Fixed insets for the two notched screen sizes 1125 × 2436 (portrait) and 2436 × 1125 (landscape); other sizes are left alone.</summary>
public sealed class AutoSetAnchorPosForIphonex : Component
{
    private const int NotchShort = 1125;
    private const int NotchLong = 2436;
    private const float NotchPixels = 132;

    public Canvas? mCanvas;

    protected override void Awake()
    {
        // Without a canvas or scaler this is 0, and so are all the offsets below.
        var referenceHeight = mCanvas.OrNull()?.GetComponent<CanvasScaler>().OrNull()?.ReferenceResolution.Y ?? 0;
        var rect = Transform;
        if (Screen.Width == NotchShort && Screen.Height == NotchLong)
        {
            var inset = referenceHeight * 0.054187193f;
            rect.OffsetMin = new Vector2(0, inset);
            rect.OffsetMax = new Vector2(0, -inset);
        }
        else if (Screen.Width == NotchLong && Screen.Height == NotchShort)
        {
            // For a reference height of 1080 this is 1080 / 1125 × 132 = 126.72 units.
            var side = referenceHeight / NotchShort * NotchPixels;
            rect.OffsetMin = new Vector2(side, referenceHeight * 0.056f);
            rect.OffsetMax = new Vector2(-side, 0);
        }
    }
}
