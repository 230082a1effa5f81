namespace Game;

/// <summary>
/// Singleton of a scene component: the registered component, else the first active one in the scene,
/// else a new scene object "[ClassName]" carrying one. Main thread only.
/// </summary>
public abstract class SceneSingleton<T> : Component
    where T : SceneSingleton<T>, new()
{
    private static T? _instance;

    /// <summary>When set (by scene data), the component's object survives scene changes.</summary>
    public bool DontDes;

    [NonCloned]
    private bool _IsSingletonInit;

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
            var created = holder.AddComponent<T>();
            _instance = created;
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
            SingletonTestReset.Track(Forget);
            Init();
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

    private static void Forget() => _instance = null;
}
