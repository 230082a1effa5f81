using System.Collections;

namespace Game.UI.Core;

/// <summary>
/// The registries of the window manager and its show, hide, preload and destroy steps. There is one window per window
/// class; it is created from the template path on its class, kept while hidden, and removed only by a destroy.
/// </summary>
public abstract class BaseUIManager<T> : SceneSingleton<T>
    where T : BaseUIManager<T>, new()
{
    protected readonly Dictionary<Type, BaseWindow> m_AllWindowsDic = [];
    protected readonly Dictionary<Type, BaseWindow> m_ShownWindowsDic = [];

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
        if (animate && window is IWindowAnimation animation)
        {
            animation.EnterAnimation(showData, () =>
            {
                window.AfterShow(showData);
                onComplete?.Invoke(window);
            });
            m_ShownWindowsDic[type] = window;
            return window;
        }

        window.AfterShow(showData);
        m_ShownWindowsDic[type] = window;
        onComplete?.Invoke(window);
        return window;
    }

    public void Base_HideWindow(Type type, bool animate, Action? onComplete, UIWindowContextData? hideData)
    {
        if (!m_ShownWindowsDic.TryGetValue(type, out var window))
        {
            return;
        }

        if (window == null)
        {
            m_ShownWindowsDic.Remove(type);
            return;
        }

        if (window.IsLock)
        {
            return;
        }

        window.BeforeHide(hideData);
        m_ShownWindowsDic.Remove(type);
        if (animate && window is IWindowAnimation animation)
        {
            animation.ExitAnimation(hideData, () =>
            {
                Deactivate(window, hideData);
                onComplete?.Invoke();
            });
            return;
        }

        Deactivate(window, hideData);
        onComplete?.Invoke();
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

    /// <summary>Removes the window from both registries and destroys it; no hide hook runs.</summary>
    public void Base_DestroyWindow(Type type)
    {
        if (!m_AllWindowsDic.TryGetValue(type, out var window))
        {
            TemraDebug.Log("the window is not exist, can't destroy it! window = " + type.Name);
            return;
        }

        m_ShownWindowsDic.Remove(type);
        m_AllWindowsDic.Remove(type);
        if (window != null)
        {
            window.Transform.SetParent(null, worldPositionStays: false);
            SceneObject.Destroy(window.SceneObject);
        }
    }

    public bool _IsWindowShown(Type type) => m_ShownWindowsDic.ContainsKey(type);

    /// <summary>Hides the window, then destroys it one frame later; a window that was not hidden stays alive.</summary>
    protected void HideAndDestroyNextFrame(Type type) =>
        Base_HideWindow(type, true, () => StartRoutine(DestroyAfterOneFrame(type)), null);

    protected abstract RectTransform? GetTargetWindowRoot(UIWindowType windowType);

    protected abstract int GetTargetWindowBaseDepth(UIWindowType windowType);

    protected virtual SceneObject? LoadPrefab(string prefabPath) => TemplateRegistry.Load(prefabPath);

    private static void Deactivate(BaseWindow window, UIWindowContextData? hideData)
    {
        window._Internal_OnHide(hideData);
        window.SceneObject.SetActive(false);
        window.AfterHide(hideData);
    }

    /// <summary>(true, window) when a show should run; (false, window or none) when it should not.</summary>
    private (bool Ready, BaseWindow? Window) PrepareToShowWindow(Type type)
    {
        if (m_ShownWindowsDic.TryGetValue(type, out var shown))
        {
            return (false, shown);
        }

        if (Base_GetWindow(type) is not { } window)
        {
            window = CreateWindow(type);
            if (window is null)
            {
                TemraDebug.LogError("CreateWindow() failed! window = " + type.Name);
                return (false, null);
            }
        }
        else if (window.IsLock)
        {
            return (false, window);
        }

        AdjustWindowDepth(window);
        return (true, window);
    }

    private BaseWindow? CreateWindow(Type type)
    {
        var path = GetPrefabPath(type);
        var template = path is null ? null : LoadPrefab(path);
        if (template is null)
        {
            TemraDebug.LogError("Loaded window prefab is null! window = " + type.Name + ", prefabPath = " + path);
            return null;
        }

        var instance = SceneObject.Instantiate(template);
        if ((instance.GetComponent(type) ?? instance.AddComponent(type)) is not BaseWindow window)
        {
            SceneObject.Destroy(instance);
            return null;
        }

        window.Init();
        window.Transform.SetParent(GetTargetWindowRoot(window.WindowProperty.windowType), worldPositionStays: false);
        m_AllWindowsDic.Add(type, window);
        window.InitEnd();
        return window;
    }

    private static string? GetPrefabPath(Type type)
    {
        var path = type.GetCustomAttributes(typeof(UIResPathAttribute), inherit: true) is [UIResPathAttribute attribute, ..]
            ? attribute.path
            : null;
        if (path is null)
        {
            TemraDebug.LogError("can't get windowPrefabPath from Attribute! windowId = " + type.Name);
        }

        return path;
    }

    /// <summary>
    /// Puts the window above the active canvases of its layer: its canvases, in their current order, take consecutive
    /// sorting orders from one above the layer's highest (at least the layer's base).
    /// </summary>
    private void AdjustWindowDepth(BaseWindow window)
    {
        var layerType = window.WindowProperty.windowType;
        var highest = -1;
        if (GetTargetWindowRoot(layerType) is { } layerRoot)
        {
            foreach (var canvas in layerRoot.GetComponentsInChildren<Canvas>())
            {
                highest = Math.Max(highest, canvas.SortingOrder);
            }
        }

        var depth = Math.Max(highest + 1, GetTargetWindowBaseDepth(layerType));
        if (depth == window.MinPanelDepth)
        {
            return;
        }

        var canvases = window.GetComponentsInChildren<Canvas>(includeInactive: true);
        var order = depth;
        foreach (var canvas in canvases.OrderBy(static c => c.SortingOrder))
        {
            canvas.SortingOrder = order++;
        }

        window.MinPanelDepth = depth;
    }

    private IEnumerator DestroyAfterOneFrame(Type type)
    {
        yield return null;
        Base_DestroyWindow(type);
    }
}
