namespace Game.Loop;

/// <summary>
/// Hands work from any thread to the main thread: actions are queued under a lock and run once per frame, on the
/// main thread, while that lock is held. A failing action is logged and the pass goes on.
/// </summary>
public sealed class MainLoop : Component
{
    private static readonly Lock m_AsyncLock_Instance = new();
    private static readonly Lock m_AsyncLock_FuncList = new();
    private static MainLoop? m_Instance;

    static MainLoop() => StaticState.Join(ResetStatics);

    private readonly List<Action?> m_FuncList = [];

    public static MainLoop instance
    {
        get
        {
            if (m_Instance != null)
            {
                return m_Instance;
            }

            lock (m_AsyncLock_Instance)
            {
                if (m_Instance == null)
                {
                    var found = Scene.Active.FindFirstComponent<MainLoop>();
                    if (found != null)
                    {
                        m_Instance = found;
                    }
                    else
                    {
                        var holder = new SceneObject("[MainLoop]") { HideInHierarchy = true };
                        holder.AddComponent<MainLoop>();
                    }
                }

                return m_Instance!;
            }
        }
    }

    public static void DispatchMainQueue(Action? action) => instance.Enqueue(action);

    public void Enqueue(Action? action)
    {
        if (action is null)
        {
            return;
        }

        lock (m_AsyncLock_FuncList)
        {
            m_FuncList.Add(action);
        }
    }

    protected override void Awake()
    {
        SceneObject.DontDestroyOnLoad = true;
        m_Instance = this;
    }

    /// <summary>
    /// Runs the queue in order and then empties it. The count is read again after each action, so an action the main
    /// thread queues during the pass runs in the same pass; other threads wait for the pass to end.
    /// </summary>
    protected override void Update()
    {
        lock (m_AsyncLock_FuncList)
        {
            for (var i = 0; i < m_FuncList.Count; i++)
            {
                try
                {
                    m_FuncList[i]?.Invoke();
                }
                catch (Exception e)
                {
                    TemraDebug.LogError(e);
                }
            }

            m_FuncList.Clear();
        }
    }

    private static void ResetStatics()
    {
        m_Instance = null;
    }
}
