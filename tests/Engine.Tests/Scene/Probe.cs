/*
 * Records lifecycle callbacks so that tests can compare their order with an expected text. Each
 * override hands its own name to Write, and Note adds plain marks in between to show which step
 * caused what.
 */
namespace Engine.Tests.Scene;

/// <summary>Writes every callback it receives, as "object:Callback", to one shared journal.</summary>
internal class Probe : Component
{
    /// <summary>
    /// Entries outlive the test that wrote them, so a test clears the list before relying on its
    /// contents.
    /// </summary>
    public static List<string> Journal { get; } = [];

    public static void Note(string text) => Journal.Add(text);

    protected override void Awake() => Write(nameof(Awake));

    protected override void OnEnable() => Write(nameof(OnEnable));

    protected override void Start() => Write(nameof(Start));

    protected override void Update() => Write(nameof(Update));

    protected override void LateUpdate() => Write(nameof(LateUpdate));

    protected override void OnDisable() => Write(nameof(OnDisable));

    protected override void OnDestroy() => Write(nameof(OnDestroy));

    protected void Write(string callback) => Journal.Add(Name + ":" + callback);
}
