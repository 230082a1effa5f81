using Game;

/// <summary>
/// The pointer input module of the scene. The engine's event system already follows its drag rule (a drag running on
/// another object than the pressed one cancels the click, the pressed object keeps its release); this adds the lookup
/// of the object under a touch.
/// </summary>
public sealed class MyInputModule : Component
{
    public static MyInputModule? instance { get; private set; }

    static MyInputModule() => StaticState.Join(ResetStatics);

    /// <summary>The object under touch number index; none when fewer touches are down (the mouse is touch 0).</summary>
    public SceneObject? GetCurrenObj(int index)
    {
        var pointer = EventSystem.Current?.GetPointer(0);
        return index == 0 && pointer is { IsPressed: true } ? pointer.PointerCurrentRaycast.Target : null;
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private static void ResetStatics()
    {
        instance = null;
    }
}
