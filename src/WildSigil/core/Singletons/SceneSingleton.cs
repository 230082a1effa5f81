using System.Runtime.ExceptionServices;

namespace Game;

/// <summary>
/// Singleton of a scene component: the registered component, else the first active one in the scene,
/// else a new scene object "[ClassName]" carrying one. Main thread only.
/// </summary>
public abstract class SceneSingleton<T> : Component
    where T : SceneSingleton<T>, new()
{
    private static T? _instance;

    /// <summary>A start-up failure of a component that <see cref="Instance"/> is creating; it reaches the caller of Instance.</summary>
    private static ExceptionDispatchInfo? creationFailure;

    private static bool creating;

    /// <summary>When set (by scene data), the component's object survives scene changes.</summary>
    public bool DontDes;

    [NonCloned]
    private bool _IsSingletonInit;

    static SceneSingleton() => StaticState.Join(Forget);

    public static T Instance
    {
        get
        {
            if (_instance != null)
            {
                return _instance;
            }

            _instance = Scene.Active.FindFirstComponent<T>();
            if (_instance != null)
            {
                _instance.Init();
                return _instance;
            }

            var holder = new SceneObject("[" + typeof(T).Name + "]");
            T created;
            creating = true;
            try
            {
                created = holder.AddComponent<T>();
            }
            finally
            {
                creating = false;
            }

            _instance = created;
            if (creationFailure is { } failure)
            {
                creationFailure = null;
                failure.Throw();
            }

            return created;
        }
    }

    public static T? InstanceNotAutoCreate => _instance != null ? _instance : null;

    public void Init()
    {
        if (_IsSingletonInit)
        {
            return;
        }

        _IsSingletonInit = true;
        OnInit();
    }

    /// <summary>Registers the first component of the type; subclasses that override this call the base first.</summary>
    protected override void Awake()
    {
        if (_instance == null)
        {
            _instance = (T)this;
            try
            {
                Init();
            }
            catch (Exception e) when (creating)
            {
                creationFailure = ExceptionDispatchInfo.Capture(e);
            }
        }

        if (DontDes)
        {
            SceneObject.DontDestroyOnLoad = true;
        }
    }

    /// <summary>Any component of the type being destroyed clears the registration; the next read searches again.</summary>
    protected override void OnDestroy()
    {
        _IsSingletonInit = false;
        _instance = null;
    }

    protected abstract void OnInit();

    private static void Forget()
    {
        _instance = null;
        creationFailure = null;
        creating = false;
    }
}
