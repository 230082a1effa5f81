namespace Engine;

/// <summary>
/// The frame loop. One frame, always in this order:
/// 1 time (and the audio backend advanced by it); 2 input poll, then pointer events; 3 Start of newly enabled components;
/// 4 Update; 5 routines, task timers and continuations, then tweens; 6 LateUpdate; 7 layout, then drawing of the
/// canvases into the draw list, which the render backend (if any) draws; 8 end-of-frame routines, then deferred destroys.
/// </summary>
public abstract class Host : IDisposable
{
    private readonly List<SceneObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];
    private bool disposed;

    protected Host(ITimeSource timeSource)
    {
        Current?.Dispose();
        Clock = new Clock(timeSource);
        Scene = new Scene { Host = this };
        Behaviours = new BehaviourRegistry();
        Routines = new RoutineScheduler(Clock);
        SyncContext = new FrameSynchronizationContext();
        Timers = new TaskTimers(Clock, SyncContext);
        TweenRunner = new TweenRunner(Clock);
        UI = new UISystem(this);
        EventSystem = new EventSystem(this);
        Scene.Active = Scene;
        Current = this;
        SynchronizationContext.SetSynchronizationContext(SyncContext);
    }

    public static Host? Current { get; private set; }

    public Clock Clock { get; }

    public Scene Scene { get; }

    public InputState Input { get; } = new();

    /// <summary>The drawable area; the backend reports its size.</summary>
    public ScreenInfo Screen { get; } = new();

    /// <summary>Where sounds go; without a sound device (or a window) the silent backend.</summary>
    public IAudioBackend Audio { get; protected set; } = new SilentAudioBackend();

    /// <summary>Draws each frame's draw list; null in the headless host.</summary>
    public IRenderBackend? RenderBackend { get; protected set; }

    /// <summary>What the last frame drew.</summary>
    public DrawList DrawList => UI.DrawList;

    /// <summary>Pointer events: hit tests and their delivery to the objects under the pointer.</summary>
    public EventSystem EventSystem { get; }

    /// <summary>Frames per second the host aims for; -1 for as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The game asked to end; the loop of a windowed host stops after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The process exit code the game asked for with its quit.</summary>
    public int QuitExitCode { get; private set; }

    /// <summary>Whether the application has the user's focus (its window is the active one); true at start.</summary>
    public bool IsFocused { get; private set; } = true;

    /// <summary>Raised with the new state each time the application gains or loses the focus.</summary>
    public event Action<bool>? FocusChanged;

    internal BehaviourRegistry Behaviours { get; }

    internal RoutineScheduler Routines { get; }

    internal TaskTimers Timers { get; }

    internal FrameSynchronizationContext SyncContext { get; }

    internal TweenRunner TweenRunner { get; }

    internal UISystem UI { get; }

    /// <summary>Runs one whole frame in the fixed order.</summary>
    public void RunFrame()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        SynchronizationContext.SetSynchronizationContext(SyncContext);
        Clock.BeginFrame();
        Audio.Update(Clock.UnscaledDeltaTime);
        PollInput();
        Input.BeginFrame();
        EventSystem.Process();
        Behaviours.RunStarts();
        Behaviours.RunUpdates();
        Routines.Run(endOfFrame: false);
        Timers.Run();
        SyncContext.RunPending();
        TweenRunner.Run();
        Behaviours.RunLateUpdates();
        UI.Layout();
        UI.Draw();
        RenderBackend?.Render(DrawList);
        Routines.Run(endOfFrame: true);
        RunDestroys();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (var root in Scene.Roots.ToArray())
        {
            SceneObject.DestroyImmediate(root);
        }

        if (ReferenceEquals(Current, this))
        {
            Current = null;
            Scene.Active = new Scene();
        }

        if (ReferenceEquals(SynchronizationContext.Current, SyncContext))
        {
            SynchronizationContext.SetSynchronizationContext(null);
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>Asks the loop to end after this frame with the exit code; the first request's code is kept.</summary>
    public void RequestQuit(int exitCode)
    {
        if (!QuitRequested)
        {
            QuitRequested = true;
            QuitExitCode = exitCode;
        }
    }

    /// <summary>The backend reports the devices' state into <see cref="Input"/>; the headless host is fed by tests.</summary>
    protected virtual void PollInput()
    {
    }

    /// <summary>The backend reports the focus it sees; only a change is passed on.</summary>
    protected void ReportFocus(bool focused)
    {
        if (focused == IsFocused)
        {
            return;
        }

        IsFocused = focused;
        FocusChanged?.Invoke(focused);
    }

    internal void QueueDestroy(SceneObject obj) => destroyQueue.Add(obj);

    internal void QueueDestroy(Component component) => componentDestroyQueue.Add(component);

    private void RunDestroys()
    {
        for (var i = 0; i < componentDestroyQueue.Count; i++)
        {
            var component = componentDestroyQueue[i];
            if (!component.SceneObject.IsDestroyed)
            {
                component.SceneObject.RemoveComponentNow(component);
            }
        }

        componentDestroyQueue.Clear();
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            SceneObject.DestroyImmediate(destroyQueue[i]);
        }

        destroyQueue.Clear();
    }
}
