using Engine;

namespace WildSigil.Desktop;

/// <summary>
/// Runs an action when its object is hidden: the boot picture's device copy is freed once the start-up hides it, since
/// nothing shows it again and on the software renderer it would stay in process memory for the whole session.
/// </summary>
internal sealed class ReleaseWhenHidden : Component
{
    public Action? release;

    protected override void OnDisable() => release?.Invoke();
}
