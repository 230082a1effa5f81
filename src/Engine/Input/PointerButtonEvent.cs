using System.Numerics;

namespace Engine;

/// <summary>A mouse button going down or up, where the pointer was at that moment (screen pixels from the bottom-left).</summary>
public readonly record struct PointerButtonEvent(MouseButton Button, bool Down, Vector2 Position);
