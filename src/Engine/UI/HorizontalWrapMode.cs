namespace Engine;

/// <summary>Whether lines wider than the rectangle break.</summary>
public enum HorizontalWrapMode
{
    Wrap,
    Overflow,
}
