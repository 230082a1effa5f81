namespace Game.UI.Core;

/// <summary>Creating windows from their templates, and the depth and mask every show gives a window.</summary>
public abstract partial class BaseUIManager<T>
{
    /// <summary>Parents the window to its layer root, registers it and tells it and its IWindowInit parts it is ready.</summary>
    protected void EndInitWindow(BaseWindow window, bool isExistOnInit)
    {
        UITools.AddChildToTarget(GetTargetWindowRoot(window.WindowProperty.windowType), window.Transform, resetPosition: !isExistOnInit, setLayerFromParent: false);
        m_AllWindowsDic.Add(window.GetType(), window);
        window.InitEnd();
        var parts = ListPool<IWindowInit>.Pop();
        try
        {
            window.SceneObject.GetComponentsInChildren(parts, includeInactive: true);
            foreach (var part in parts)
            {
                part.OnWindowInitEnd();
            }
        }
        finally
        {
            ListPool<IWindowInit>.Push(parts);
        }
    }

    /// <summary>The depth adjustment, then the background mask.</summary>
    protected void ApplyWindowShowProperty(BaseWindow window)
    {
        AdjustWindowDepth(window);
        AddColliderBgForWindow(window);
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
            if (window == null)
            {
                TemraDebug.LogError("CreateWindow() failed! window = " + type.Name);
                return (false, null);
            }
        }
        else if (window.IsLock)
        {
            return (false, window);
        }

        ApplyWindowShowProperty(window);
        return (true, window);
    }

    /// <summary>A new window from its class's template; none (logged) when the template or its initialisation fails.</summary>
    private BaseWindow? CreateWindow(Type type)
    {
        var path = GetPrefabPath(type);
        var template = path is null ? null : LoadPrefab(path);
        if (template == null)
        {
            TemraDebug.LogError("Loaded window prefab is null! window = " + type.Name + ", prefabPath = " + path);
            return null;
        }

        var instance = SceneObject.Instantiate(template);
        if (UITools.GetOrAddComponent(instance, type) is not BaseWindow window)
        {
            SceneObject.Destroy(instance);
            return null;
        }

        try
        {
            window.Init();
        }
        catch (Exception e)
        {
            TemraDebug.LogError(type.Name + " could not be initialised: " + e);
            SceneObject.Destroy(instance);
            return null;
        }

        EndInitWindow(window, isExistOnInit: false);
        return window;
    }

    private static string? GetPrefabPath(Type type)
    {
        var path = UIResourceDefine.usePathAttribute ? UIAttributeTools.GetResourcePathFromAttribute<UIResPathAttribute>(type) : null;
        if (path is null)
        {
            TemraDebug.LogError("can't get windowPrefabPath from Attribute! windowId = " + type.Name);
        }

        return path;
    }

    /// <summary>
    /// Puts the window above the active canvases of its layer: its canvases, in their current order, take consecutive
    /// sorting orders from one above the layer's highest (at least the layer's base). Nothing moves when it is there already.
    /// </summary>
    private void AdjustWindowDepth(BaseWindow window)
    {
        var layerType = window.WindowProperty.windowType;
        var highest = UITools.GetTargetMaxPanelDepth(GetTargetWindowRoot(layerType), includeInactive: false);
        var depth = Math.Max(highest + 1, GetTargetWindowBaseDepth(layerType));
        if (depth == window.MinPanelDepth)
        {
            return;
        }

        UITools.SetTargetMinPanelDepth(window.Transform, depth);
        window.MinPanelDepth = depth;
    }

    /// <summary>Gives the window its mask once: transparent for Normal, black at its alpha for Black.</summary>
    private static void AddColliderBgForWindow(BaseWindow window)
    {
        var property = window.WindowProperty;
        if (window.HasColliderBg || property.bgMaskMode == UIWindowBgMaskMode.None)
        {
            return;
        }

        var mask = UITools.AddBgColliderToTarget(window.Transform, property.bgMaskMode == UIWindowBgMaskMode.Normal, out _, property.bgMaskAlpha);
        if (mask == null)
        {
            TemraDebug.LogError("AddColliderBgForWindow() failed! window = " + window.GetType().Name);
            return;
        }

        window.AfterAddBgMask(mask);
    }
}
