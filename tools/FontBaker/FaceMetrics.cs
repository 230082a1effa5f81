namespace FontBaker;

/// <summary>Vertical metrics of a face in font units (descent negative), as the font's horizontal header gives them.</summary>
internal sealed record FaceMetrics(int UnitsPerEm, int Ascent, int Descent, int LineGap)
{
    /// <summary>raylib sizes a face by ascent minus descent; this is the size at which one em has the wanted pixels.</summary>
    public int PixelSizeFor(float emPixels) => (int)MathF.Round(emPixels * (Ascent - Descent) / UnitsPerEm);

    /// <summary>Pixels per font unit at a raylib pixel size.</summary>
    public float Scale(int pixelSize) => (float)pixelSize / (Ascent - Descent);
}
