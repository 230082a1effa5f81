using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Behaviour attached to a scene object. Callbacks in the order the engine delivers them: Awake (first activation),
/// OnEnable, Start (before the first Update after enabling), Update, LateUpdate, OnDisable, OnDestroy.
/// A destroyed component, or one whose object is destroyed, compares equal to null.
/// </summary>
[DynamicallyAccessedMembers(ClonedMembers.OfComponent)]
public abstract class Component
{
    private SceneObject? sceneObject;
    private bool enabled = true;

    [NonCloned]
    internal bool IsAwake;

    [NonCloned]
    internal bool IsLive;

    [NonCloned]
    internal bool IsStarted;

    [NonCloned]
    internal int UpdateSlot = -1;

    [NonCloned]
    internal int LateUpdateSlot = -1;

    [NonCloned]
    internal int StartSlot = -1;

    [NonCloned]
    internal int RunningRoutines;

    /// <summary>The host whose frame lists and routines hold this component, kept so that leaving the scene still lets go.</summary>
    [NonCloned]
    private Host? frameHost;

    public SceneObject SceneObject => ReferenceEquals(sceneObject, null) ? throw new InvalidOperationException("The component is not attached.") : sceneObject;

    public RectTransform Transform => SceneObject.Transform;

    public string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public bool IsDestroyed { get; private set; }

    internal bool IsDestroyPending { get; set; }

    /// <summary>Whether the component takes frame callbacks while its object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (sceneObject is { ActiveInHierarchy: true })
            {
                if (value)
                {
                    GoLive();
                }
                else
                {
                    GoDormant();
                }
            }
        }
    }

    public bool IsActiveAndEnabled => IsLive;

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>
    /// Starts a routine owned by this component; its first step runs inside the call. It runs while the object is
    /// active (disabling the component alone does not stop it) and ends when the object is deactivated or destroyed.
    /// </summary>
    public Routine? StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var host = SceneObject.Scene?.Host;
        if (host is null || !SceneObject.ActiveInHierarchy || IsDestroyed)
        {
            Log.Warning($"Routine not started: '{Name}' is not active in a running scene.");
            return null;
        }

        frameHost = host;
        return host.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this))
        {
            routine.Stop();
        }
    }

    public void StopAllRoutines() => frameHost?.Routines.StopAll(this);

    public override string ToString() => IsDestroyed || ReferenceEquals(sceneObject, null) ? "null" : $"{sceneObject.Name} ({GetType().Name})";

    public static bool operator ==(Component? a, Component? b)
    {
        var aNone = ReferenceEquals(a, null) || a.IsNone;
        var bNone = ReferenceEquals(b, null) || b.IsNone;
        return aNone || bNone ? aNone && bNone : ReferenceEquals(a, b);
    }

    public static bool operator !=(Component? a, Component? b) => !(a == b);

    public override bool Equals(object? obj) => obj is Component other ? this == other : obj is null && IsNone;

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    private bool IsNone => IsDestroyed || ReferenceEquals(sceneObject, null) || sceneObject.IsDestroyed;

    internal void Attach(SceneObject owner) => sceneObject = owner;

    /// <summary>Object became active in the hierarchy, or the component was enabled or added to an active object.</summary>
    internal void GoLive()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (!IsAwake)
        {
            IsAwake = true;
            Guard(Awake, nameof(Awake));
            if (IsDestroyed || sceneObject is not { ActiveInHierarchy: true })
            {
                return;
            }
        }

        if (!enabled || IsLive)
        {
            return;
        }

        IsLive = true;
        Guard(OnEnable, nameof(OnEnable));
        if (IsLive)
        {
            frameHost = ReferenceEquals(sceneObject, null) ? null : sceneObject.Scene?.Host;
            frameHost?.Behaviours.Register(this);
        }
    }

    internal void GoDormant()
    {
        if (!IsLive)
        {
            return;
        }

        IsLive = false;
        frameHost?.Behaviours.Unregister(this);
        Guard(OnDisable, nameof(OnDisable));
    }

    internal void DeliverDestroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        StopAllRoutines();
        GoDormant();
        if (IsAwake)
        {
            Guard(OnDestroy, nameof(OnDestroy));
        }

        IsDestroyed = true;
        IsDestroyPending = false;
    }

    internal void InvokeStart()
    {
        IsStarted = true;
        Guard(Start, nameof(Start));
    }

    internal void InvokeUpdate()
    {
        try
        {
            Update();
        }
        catch (Exception e)
        {
            LogFailure(e, nameof(Update));
        }
    }

    internal void InvokeLateUpdate()
    {
        try
        {
            LateUpdate();
        }
        catch (Exception e)
        {
            LogFailure(e, nameof(LateUpdate));
        }
    }

    /// <summary>A failing callback is logged; the frame and the other components carry on.</summary>
    private void Guard(Action callback, string name)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            LogFailure(e, name);
        }
    }

    private void LogFailure(Exception e, string callback) => Log.Exception(e, $"{GetType().Name}.{callback} on '{(ReferenceEquals(sceneObject, null) ? null : sceneObject.Name)}'");
}
