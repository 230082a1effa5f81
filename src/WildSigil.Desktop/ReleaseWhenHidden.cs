using Engine;

namespace WildSigil.Desktop;

/// <summary>Runs an action each time its object is hidden.</summary>
internal sealed class ReleaseWhenHidden : Component
{
    public Action? release;

    protected override void OnDisable() => release?.Invoke();
}
