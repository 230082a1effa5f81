using System.Numerics;

namespace Game.UI.Guide;

/// <summary>One area cut out of the tutorial dim: its centre and half sizes in the canvas's local space.</summary>
public sealed class MaskParam
{
    public Vector2 m_Center_Normalized;
    public float m_Radius_Normalized;
    public float m_Width_Normalized;
    public float m_Height_Normalized;
}
