namespace Engine;

/// <summary>Pointer hit tests and the delivery of pointer events to scene objects.</summary>
public sealed class EventSystem
{
    private readonly Host host;

    internal EventSystem(Host host) => this.host = host;

    /// <summary>Step 2: turns this frame's pointer state into events.</summary>
    internal void Process()
    {
        _ = host;
    }
}
