using System.Collections;

namespace Game.UI.Core;

/// <summary>
/// The registries of the window manager and its show, hide, preload and destroy steps. There is one window per window
/// class; it is created from the template path on its class, kept while hidden, and removed only by a destroy.
/// The maps keep their insertion order, which decides ties of the top window.
/// </summary>
public abstract partial class BaseUIManager<T> : SceneSingleton<T>
    where T : BaseUIManager<T>, new()
{
    protected readonly OrderedDictionary<Type, BaseWindow> m_AllWindowsDic = [];
    protected readonly OrderedDictionary<Type, BaseWindow> m_ShownWindowsDic = [];

    protected bool m_CheckTopWindowFlag = true;
    protected BaseWindow? m_TopWindowCache;

    /// <summary>Windows whose closing animation runs before their destruction.</summary>
    private readonly HashSet<BaseWindow> closing = [];

    /// <summary>Raised after each completed show.</summary>
    public event Action<BaseWindow>? onWindowShowImmediate;

    /// <summary>Raised after each completed hide.</summary>
    public event Action<BaseWindow>? onWindowHideImmediate;

    /// <summary>Raised when a window is about to be destroyed.</summary>
    public event Action<BaseWindow>? onWindowDestroyImmediate;

    public IReadOnlyDictionary<Type, BaseWindow> AllWindowsDic => m_AllWindowsDic;

    public BaseWindow? Base_ShowWindow(Type type, bool animate, Action<BaseWindow>? onComplete, UIWindowContextData? showData)
    {
        var (ready, window) = PrepareToShowWindow(type);
        if (!ready || window == null)
        {
            return window;
        }

        window.BeforeShow(showData);
        window.SceneObject.SetActive(true);
        window._Internal_OnShow(showData);
        var animated = animate && window is IWindowAnimation;
        if (animated)
        {
            RunWindowAnimation(window, a => a.EnterAnimation(showData, Then), nameof(IWindowAnimation.EnterAnimation), Then);

            void Then()
            {
                window.AfterShow(showData);
                onComplete?.Invoke(window);
            }
        }
        else
        {
            window.AfterShow(showData);
        }

        m_ShownWindowsDic[type] = window;
        m_CheckTopWindowFlag = true;
        if (!animated)
        {
            onComplete?.Invoke(window);
        }

        onWindowShowImmediate?.Invoke(window);
        return window;
    }

    /// <summary>Hides a shown, unlocked window; otherwise nothing happens and the callback is not called.</summary>
    public void Base_HideWindow(Type type, bool animate, Action? onComplete, UIWindowContextData? hideData)
    {
        if (!m_ShownWindowsDic.TryGetValue(type, out var window))
        {
            return;
        }

        if (window == null)
        {
            m_ShownWindowsDic.Remove(type);
            m_CheckTopWindowFlag = true;
            return;
        }

        if (window.IsLock)
        {
            return;
        }

        window.BeforeHide(hideData);
        var animated = animate && window is IWindowAnimation;
        if (animated)
        {
            RunWindowAnimation(window, a => a.ExitAnimation(hideData, Then), nameof(IWindowAnimation.ExitAnimation), Then);

            void Then()
            {
                Deactivate(window, hideData);
                onComplete?.Invoke();
            }
        }
        else
        {
            Deactivate(window, hideData);
        }

        m_ShownWindowsDic.Remove(type);
        m_CheckTopWindowFlag = true;
        if (!animated)
        {
            onComplete?.Invoke();
        }

        onWindowHideImmediate?.Invoke(window);
    }

    /// <summary>The window, created hidden when new; a shown window stays shown and no show hook runs.</summary>
    public BaseWindow? Base_PreLoadWindow(Type type)
    {
        var (ready, window) = PrepareToShowWindow(type);
        if (ready && window != null)
        {
            window.SceneObject.SetActive(false);
        }

        return window;
    }

    public BaseWindow? Base_GetWindow(Type type) =>
        m_AllWindowsDic.TryGetValue(type, out var window) && window != null ? window : null;

    /// <summary>
    /// Removes the window from both registries and destroys it, after its closing animation when it has one; no hide
    /// hook runs. A second request while the closing animation plays is ignored.
    /// </summary>
    public void Base_DestroyWindow(Type type)
    {
        if (!m_AllWindowsDic.TryGetValue(type, out var window))
        {
            TemraDebug.Log("the window is not exist, can't destroy it! window = " + type.Name);
            return;
        }

        if (window == null || !window.IsShowAnimation())
        {
            FinishDestroy(type, window);
            return;
        }

        if (closing.Add(window))
        {
            window.OnEndWithAnimation(() => FinishDestroy(type, window));
        }
    }

    public void Base_ResetWindow(Type type)
    {
        if (Base_GetWindow(type) is { } window)
        {
            window.ResetWindow();
            return;
        }

        TemraDebug.Log("the window is not exist, can't reset it! window = " + type.Name);
    }

    /// <summary>Hides every shown window (the Fixed layer only when asked) without animations, callbacks or hide events.</summary>
    public void Base_HideAllWindow(bool includeFixed)
    {
        if (m_ShownWindowsDic.Count == 0)
        {
            return;
        }

        foreach (var (type, window) in m_ShownWindowsDic.ToArray())
        {
            if (window == null)
            {
                m_ShownWindowsDic.Remove(type);
                continue;
            }

            if (window.WindowProperty.windowType == UIWindowType.Fixed && !includeFixed)
            {
                continue;
            }

            window.BeforeHide(null);
            Deactivate(window, null);
            m_ShownWindowsDic.Remove(type);
        }

        m_CheckTopWindowFlag = true;
    }

    /// <summary>Destroys every window not marked to stay, without hide hooks or closing animations.</summary>
    public void Base_DestroyAllWindow()
    {
        if (m_AllWindowsDic.Count == 0)
        {
            return;
        }

        var doomed = new List<BaseWindow>();
        foreach (var (type, window) in m_AllWindowsDic.ToArray())
        {
            if (window == null)
            {
                m_AllWindowsDic.Remove(type);
                m_ShownWindowsDic.Remove(type);
            }
            else if (!window.WindowProperty.dontDestroy)
            {
                m_AllWindowsDic.Remove(type);
                m_ShownWindowsDic.Remove(type);
                doomed.Add(window);
            }
        }

        m_CheckTopWindowFlag = true;
        foreach (var window in doomed)
        {
            DestroyNow(window);
        }
    }

    /// <summary>The shown windows in the order they were shown; none when nothing is shown.</summary>
    public BaseWindow[]? Base_GetAllShownWindows() => m_ShownWindowsDic.Count == 0 ? null : [.. m_ShownWindowsDic.Values];

    /// <summary>The shown window with the highest lowest sorting order; the earlier shown wins a tie. Cached until a change.</summary>
    public BaseWindow? Base_GetCurrentTopWindow()
    {
        if (!m_CheckTopWindowFlag)
        {
            return m_TopWindowCache;
        }

        BaseWindow? top = null;
        foreach (var entry in m_ShownWindowsDic)
        {
            var window = entry.Value;
            if (window != null && (top == null || window.MinPanelDepth > top.MinPanelDepth))
            {
                top = window;
            }
        }

        m_TopWindowCache = top;
        m_CheckTopWindowFlag = false;
        return top;
    }

    public BaseWindow? Base_GetCurrentFocusWindow() => Base_GetCurrentTopWindow();

    public bool _IsWindowShown(Type type) => m_ShownWindowsDic.ContainsKey(type);

    /// <summary>Hides the window, then destroys it one frame later; a window that was not hidden stays alive.</summary>
    protected void HideAndDestroyNextFrame(Type type) =>
        Base_HideWindow(type, true, () => StartRoutine(DestroyAfterOneFrame(type)), null);

    protected abstract RectTransform? GetTargetWindowRoot(UIWindowType windowType);

    protected abstract int GetTargetWindowBaseDepth(UIWindowType windowType);

    protected virtual SceneObject? LoadPrefab(string prefabPath) => ResourceManager.Instance.Load<SceneObject>(prefabPath);

    /// <summary>The back key and the key hook reach the top window only.</summary>
    protected override void Update() => Base_GetCurrentFocusWindow().OrNull()?.InputKeyUpdate();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_ShownWindowsDic.Clear();
        m_AllWindowsDic.Clear();
        closing.Clear();
        m_TopWindowCache = null;
        m_CheckTopWindowFlag = true;
    }

    private static void Deactivate(BaseWindow window, UIWindowContextData? hideData)
    {
        window._Internal_OnHide(hideData);
        window.SceneObject.SetActive(false);
        window.AfterHide(hideData);
    }

    /// <summary>A window animation that throws is logged and its completion runs at once, so the window is unlocked.</summary>
    private static void RunWindowAnimation(BaseWindow window, Action<IWindowAnimation> start, string name, Action completion)
    {
        try
        {
            start((IWindowAnimation)window);
        }
        catch (Exception e)
        {
            TemraDebug.LogError(window.GetType().Name + "." + name + " failed: " + e);
            completion();
        }
    }

    private void FinishDestroy(Type type, BaseWindow? window)
    {
        if (window != null)
        {
            closing.Remove(window);
        }

        if (!m_AllWindowsDic.TryGetValue(type, out var registered) || !ReferenceEquals(registered, window))
        {
            return;
        }

        m_ShownWindowsDic.Remove(type);
        m_AllWindowsDic.Remove(type);
        m_CheckTopWindowFlag = true;
        if (window != null)
        {
            DestroyNow(window);
        }
    }

    private void DestroyNow(BaseWindow window)
    {
        onWindowDestroyImmediate?.Invoke(window);
        window.Transform.SetParent(null, worldPositionStays: false);
        SceneObject.Destroy(window.SceneObject);
    }

    private IEnumerator DestroyAfterOneFrame(Type type)
    {
        yield return null;
        Base_DestroyWindow(type);
    }
}
