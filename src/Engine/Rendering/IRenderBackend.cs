namespace Engine;

/// <summary>Draws a frame's draw list. The headless host has none: tests read <see cref="Host.DrawList"/> directly.</summary>
public interface IRenderBackend
{
    void Render(DrawList drawList);
}
