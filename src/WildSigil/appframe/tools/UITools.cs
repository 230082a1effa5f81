using System.Numerics;

namespace Game.UI.Core;

/// <summary>
/// Static UI utilities: named lookups, parenting and layers, canvas sorting orders, the background mask of a window,
/// and conversions of screen points through the scene's main camera.
/// </summary>
public static class UITools
{
    /// <summary>The name of the background mask placed under a window.</summary>
    public const string BgMaskName = "_WindowBg";

    public static Component? GetOrAddComponent(SceneObject? go, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return go == null ? null : go.GetComponent(type).OrNull() ?? go.AddComponent(type);
    }

    public static T? GetOrAddComponent<T>(SceneObject? go)
        where T : Component, new() => go == null ? null : go.GetOrAddComponent<T>();

    /// <summary>
    /// The direct child of that name (or a slash-separated path), else the first hit of the same search in each child
    /// in order, depth first; none for a missing target or an empty name.
    /// </summary>
    public static RectTransform? FindDeepChild(RectTransform? target, string? childName)
    {
        if (target == null || string.IsNullOrEmpty(childName))
        {
            return null;
        }

        if (target.Find(childName) is { } direct)
        {
            return direct;
        }

        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (FindDeepChild(children[i], childName) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public static T? FindDeepChild<T>(RectTransform? target, string? childName)
        where T : class => FindDeepChild(target, childName).OrNull()?.SceneObject.GetComponent<T>();

    /// <summary>
    /// The component of a descendant found by a name that comes from outside the code (content, the tutorial's
    /// targets) and must be there: a miss fails at once, naming the window and the child, rather than as a null later.
    /// </summary>
    public static T RequireChild<T>(RectTransform target, string childName)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(target);
        return FindDeepChild<T>(target, childName)
            ?? throw new InvalidOperationException(OwnerName(target) + " has no " + typeof(T).Name + " \"" + childName + "\"");
    }

    /// <summary>The transform of the root canvas at or above the target; none without a canvas.</summary>
    public static RectTransform? FindUIRoot(RectTransform? target)
    {
        var canvas = target == null ? null : target.GetComponentInParent<Canvas>(includeInactive: true);
        return canvas.OrNull()?.RootCanvas.Transform;
    }

    /// <summary>Parents the child keeping its local values, then optionally resets its pose and gives it the target's layer.</summary>
    public static void AddChildToTarget(RectTransform? target, RectTransform? child, bool resetPosition = true, bool setLayerFromParent = true)
    {
        if (target == null || child == null)
        {
            return;
        }

        child.SetParent(target, worldPositionStays: false);
        if (resetPosition)
        {
            child.LocalScale = Vector3.One;
            child.LocalPosition = Vector3.Zero;
            child.LocalRotation = Quaternion.Identity;
        }

        if (setLayerFromParent)
        {
            SetLayer(child, target.SceneObject.Layer);
        }
    }

    /// <summary>Gives the object and its whole subtree the layer.</summary>
    public static void SetLayer(RectTransform? target, int layer)
    {
        if (target == null)
        {
            return;
        }

        if (target.SceneObject.Layer != layer)
        {
            target.SceneObject.Layer = layer;
        }

        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
        {
            SetLayer(children[i], layer);
        }
    }

    public static void SetLayer(RectTransform? target, string? layerName)
    {
        if (!string.IsNullOrEmpty(layerName))
        {
            SetLayer(target, Layers.NameToLayer(layerName));
        }
    }

    /// <summary>The canvases on and under the target, ascending by sorting order; equal orders keep their hierarchy order.</summary>
    public static void GetSortedPanel(RectTransform? target, bool includeInactive, List<Canvas> panelList)
    {
        ArgumentNullException.ThrowIfNull(panelList);
        panelList.Clear();
        if (target == null)
        {
            return;
        }

        target.SceneObject.GetComponentsInChildren(panelList, includeInactive);
        for (var i = 1; i < panelList.Count; i++)
        {
            var canvas = panelList[i];
            var j = i - 1;
            for (; j >= 0 && panelList[j].SortingOrder > canvas.SortingOrder; j--)
            {
                panelList[j + 1] = panelList[j];
            }

            panelList[j + 1] = canvas;
        }
    }

    /// <summary>The object of the highest (or lowest) ordered canvas on or under the target; none without a canvas.</summary>
    public static SceneObject? GetPanelDepthMaxMin(RectTransform? target, bool isMax, bool includeInactive)
    {
        var panels = ListPool<Canvas>.Pop();
        try
        {
            GetSortedPanel(target, includeInactive, panels);
            return panels.Count == 0 ? null : (isMax ? panels[^1] : panels[0]).SceneObject;
        }
        finally
        {
            ListPool<Canvas>.Push(panels);
        }
    }

    /// <summary>The target's canvases, inactive ones included, in ascending order take the orders minDepth, minDepth + 1, ….</summary>
    public static void SetTargetMinPanelDepth(RectTransform? target, int minDepth)
    {
        var panels = ListPool<Canvas>.Pop();
        try
        {
            GetSortedPanel(target, includeInactive: true, panels);
            for (var i = 0; i < panels.Count; i++)
            {
                panels[i].SortingOrder = minDepth + i;
            }
        }
        finally
        {
            ListPool<Canvas>.Push(panels);
        }
    }

    /// <summary>The highest sorting order among the canvases on and under the object; -1 without a canvas.</summary>
    public static int GetTargetMaxPanelDepth(RectTransform? obj, bool includeInactive)
    {
        var panels = ListPool<Canvas>.Pop();
        try
        {
            GetSortedPanel(obj, includeInactive, panels);
            return panels.Count == 0 ? -1 : panels[^1].SortingOrder;
        }
        finally
        {
            ListPool<Canvas>.Push(panels);
        }
    }

    /// <summary>Stretches the rectangle over its whole parent.</summary>
    public static void FillInCanvas(RectTransform? t)
    {
        if (t != null)
        {
            t.StretchOverParent();
        }
    }

    /// <summary>
    /// The window's background mask "_WindowBg": an existing one is returned with isNew false; otherwise a new one is
    /// made first under the lowest-ordered canvas (or the target): a transparent click catcher, or black at the alpha.
    /// </summary>
    public static SceneObject? AddBgColliderToTarget(RectTransform? target, bool isTransparent, out bool isNew, float alpha = 0.6f)
    {
        isNew = false;
        if (target == null)
        {
            return null;
        }

        if (FindDeepChild(target, BgMaskName) is { } existing)
        {
            return existing.SceneObject;
        }

        var parent = GetPanelDepthMaxMin(target, isMax: false, includeInactive: true).OrNull()?.Transform.OrNull() ?? target;
        var mask = new SceneObject(BgMaskName, parent);
        AddChildToTarget(parent, mask.Transform);
        mask.Transform.SetAsFirstSibling();
        Graphic graphic = isTransparent ? mask.AddComponent<OverdrawHelper>() : mask.AddComponent<Image>();
        graphic.Color = isTransparent ? Color.Clear : new Color(0, 0, 0, alpha);
        FillInCanvas(graphic.RectTransform);
        isNew = true;
        return mask;
    }

    /// <summary>A screen point in the parent rectangle's local space, through the scene's main camera.</summary>
    public static Vector2 ScreenPointToLocal(RectTransform parent, Vector2 pos)
    {
        ArgumentNullException.ThrowIfNull(parent);
        parent.ScreenPointToLocalPoint(pos, Camera.Main, out var local);
        return local;
    }

    /// <summary>A screen point on the parent rectangle's plane in world space (x and y), through the main camera.</summary>
    public static Vector2 ScreenPointToWorld(RectTransform parent, Vector2 pos)
    {
        ArgumentNullException.ThrowIfNull(parent);
        parent.ScreenPointToWorldPoint(pos, Camera.Main, out var world);
        return new Vector2(world.X, world.Y);
    }

    /// <summary>A world point seen through the main camera, in the parent rectangle's local space.</summary>
    public static Vector2 WorldPointToLocal(RectTransform parent, Vector3 pos)
    {
        var screen = Camera.WorldToScreen(Camera.Main, pos);
        return ScreenPointToLocal(parent, new Vector2(screen.X, screen.Y));
    }

    public static Vector3 InVerseTransFormPoint(RectTransform parent, Vector3 pos)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return parent.InverseTransformPoint(pos);
    }

    /// <summary>The window the target lies in, else the top of its tree, followed by the target when it is not that.</summary>
    private static string OwnerName(RectTransform target)
    {
        var window = target.GetComponentInParent<BaseWindow>(includeInactive: true);
        var owner = window == null ? target.Root : window.Transform;
        return target == owner ? owner.SceneObject.Name : owner.SceneObject.Name + "/" + target.SceneObject.Name;
    }
}
