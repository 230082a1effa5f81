namespace Game.UI;

/// <summary>Lengths designed for a 1920 × 1080 layout, stretched for screens of another shape.</summary>
public static class ScreenAdaptUtil
{
    public const int width_designed = 1920;
    public const int height_designed = 1080;

    /// <summary>Longer on screens relatively narrower than 1920 ÷ 1080, unchanged otherwise.</summary>
    public static float LengthFromHeight(float length)
    {
        var aspect = (float)Screen.Width / Screen.Height;
        const float designed = (float)width_designed / height_designed;
        return aspect < designed ? length * designed / aspect : length;
    }

    public static int LengthFromHeight(int length) => (int)MathF.Round(LengthFromHeight((float)length), MidpointRounding.ToEven);

    /// <summary>Longer on screens relatively shorter than 1080 ÷ 1920, unchanged otherwise.</summary>
    public static float LengthFromWidth(float length)
    {
        var aspect = (float)Screen.Height / Screen.Width;
        const float designed = (float)height_designed / width_designed;
        return aspect < designed ? length * designed / aspect : length;
    }

    public static int LengthFromWidth(int length) => (int)MathF.Round(LengthFromWidth((float)length), MidpointRounding.ToEven);
}
