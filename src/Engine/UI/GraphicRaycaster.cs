namespace Engine;

/// <summary>Hit-test settings of the graphics whose nearest canvas carries it; graphics of canvases without one are hit as by default.</summary>
public sealed class GraphicRaycaster : Component
{
    /// <summary>Skip graphics turned to face away from the screen.</summary>
    public bool IgnoreReversedGraphics { get; set; } = true;
}
