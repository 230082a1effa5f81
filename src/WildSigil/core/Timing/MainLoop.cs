namespace Game.Loop;

/// <summary>
/// Hands work from any thread to the main thread: actions are queued under a lock and run once per frame.
/// The queue is taken out under the lock and run outside it, so an action may queue more without waiting,
/// and a failing action is logged without running the others twice.
/// </summary>
public sealed class MainLoop : Component
{
    private static readonly Lock m_AsyncLock_Instance = new();
    private static readonly Lock m_AsyncLock_FuncList = new();
    private static MainLoop? m_Instance;

    private readonly List<Action?> m_FuncList = [];
    private readonly List<Action?> running = [];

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

    /// <summary>Actions queued during the pass run in the same pass, in queue order.</summary>
    protected override void Update()
    {
        while (TakeQueued())
        {
            foreach (var action in running)
            {
                try
                {
                    action?.Invoke();
                }
                catch (Exception e)
                {
                    TemraDebug.LogError(e);
                }
            }

            running.Clear();
        }
    }

    private bool TakeQueued()
    {
        lock (m_AsyncLock_FuncList)
        {
            if (m_FuncList.Count == 0)
            {
                return false;
            }

            running.AddRange(m_FuncList);
            m_FuncList.Clear();
            return true;
        }
    }
}
