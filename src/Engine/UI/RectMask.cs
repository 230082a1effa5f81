namespace Engine;

/// <summary>Clips the graphics at and below its object to its rectangle (its screen-aligned box), for drawing and for hits.</summary>
public sealed class RectMask : Component
{
}
