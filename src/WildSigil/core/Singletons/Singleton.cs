namespace Game;

/// <summary>
/// Process-wide instance of a plain manager class, created on first use under a lock of its own type.
/// The instance is stored before <see cref="Init"/> runs, so a read from inside <see cref="OnInit"/> gets it back.
/// </summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    private static readonly Lock _lock;
    private static T? _instance;

    private bool _IsSingletonInit;

    static Singleton()
    {
        _lock = new Lock();
        StaticState.Join(Forget);
    }

    public static T Instance
    {
        get
        {
            var existing = Volatile.Read(ref _instance);
            if (existing is not null)
            {
                return existing;
            }

            lock (_lock)
            {
                if (_instance is null)
                {
                    _instance = new T();
                    _instance.Init();
                }

                return _instance;
            }
        }
    }

    public static T? InstanceNotAutoCreate => Volatile.Read(ref _instance);

    /// <summary>Runs <see cref="OnInit"/> once per object; the flag is set first so a failing or re-entering hook never runs twice.</summary>
    public void Init()
    {
        if (_IsSingletonInit)
        {
            return;
        }

        _IsSingletonInit = true;
        OnInit();
    }

    protected virtual void OnInit()
    {
    }

    private static void Forget()
    {
        lock (_lock)
        {
            _instance = null;
        }
    }
}
