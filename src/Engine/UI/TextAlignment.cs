namespace Engine;

/// <summary>Where the lines of a text sit in its rectangle.</summary>
public enum TextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>Whether lines wider than the rectangle break.</summary>
public enum HorizontalWrapMode
{
    Wrap,
    Overflow,
}
