using System.Collections;
using Game.UI.Core;

namespace Game.UI;

/// <summary>
/// The window manager: the UI root ("UI Root" with "Canvas", "CanvasParent" and "UICamera"), one layer root per window
/// layer under "CanvasParent", and the typed window operations. The start-up sequence initialises it once.
/// </summary>
public sealed partial class UIManager : BaseUIManager<UIManager>
{
    public const string uiRootPrefabPath = UIResourceDefine.uiRootPrefabPath;

    public RectTransform uiRootTrans = null!;
    public Canvas canvas = null!;

    private readonly Dictionary<UIWindowType, WindowRootInfo> m_WindowRootDic = [];
    private RectTransform m_CanvasParent = null!;
    private Camera? m_uiCamera;
    private Camera? m_gameCamera;
    private CanvasScaler? m_canvasScaler;

    public CanvasScaler? canvasScaler => m_canvasScaler;

    public RectTransform CanvasParent => m_CanvasParent;

    public Camera? uiCamera => m_uiCamera;

    /// <summary>The scene's main camera, fetched on first need.</summary>
    public Camera? GameCamera => m_gameCamera = m_gameCamera.OrNull() ?? Camera.Main;

    public TWindow? ShowWindow<TWindow>(UIWindowContextData? showData = null)
        where TWindow : BaseWindow => ShowWindow<TWindow>(true, showData);

    public TWindow? ShowWindow<TWindow>(bool animate, UIWindowContextData? showData = null)
        where TWindow : BaseWindow => Base_ShowWindow(typeof(TWindow), animate, null, showData) as TWindow;

    /// <summary>Shows the window after that many seconds of game time; no delay (or a negative one) shows it at once.</summary>
    public void ShowWindowDelay<TWindow>(float delay, UIWindowContextData? showData = null)
        where TWindow : BaseWindow => StartRoutine(ShowAfter<TWindow>(Math.Max(delay, 0), showData));

    public BaseWindow? ShowWindow(Type? type) => type is null ? null : Base_ShowWindow(type, true, null, null);

    public void HideWindow<TWindow>(bool animate, UIWindowContextData? hideData = null)
        where TWindow : BaseWindow => Base_HideWindow(typeof(TWindow), animate, null, hideData);

    public void HideWindow<TWindow>(Action? onComplete, UIWindowContextData? hideData = null)
        where TWindow : BaseWindow => Base_HideWindow(typeof(TWindow), true, onComplete, hideData);

    public void HideWindow(BaseWindow? window, bool animate, UIWindowContextData? hideData = null)
    {
        if (window != null)
        {
            Base_HideWindow(window.GetType(), animate, null, hideData);
        }
    }

    public void HideWindow(BaseWindow? window, Action? onComplete, UIWindowContextData? hideData = null)
    {
        if (window != null)
        {
            Base_HideWindow(window.GetType(), true, onComplete, hideData);
        }
    }

    /// <summary>The registered window; a missing one is created (and shown) only with autoCreateIfNotExist.</summary>
    public TWindow? GetWindow<TWindow>(bool autoCreateIfNotExist, bool autoShowIfNotShown)
        where TWindow : BaseWindow
    {
        if (Base_GetWindow(typeof(TWindow)) is TWindow window)
        {
            return window.IsShown || !autoShowIfNotShown ? window : ShowWindow<TWindow>();
        }

        return autoCreateIfNotExist ? ShowWindow<TWindow>() : null;
    }

    public TWindow? PreLoadWindow<TWindow>()
        where TWindow : BaseWindow => Base_PreLoadWindow(typeof(TWindow)) as TWindow;

    public bool IsWindowShown<TWindow>()
        where TWindow : BaseWindow => _IsWindowShown(typeof(TWindow));

    public void HideWindowAndDestroy<TWindow>()
        where TWindow : BaseWindow => HideAndDestroyNextFrame(typeof(TWindow));

    public void DestroyWindow<TWindow>()
        where TWindow : BaseWindow => Base_DestroyWindow(typeof(TWindow));

    public void DestroyWindow(BaseWindow? window)
    {
        if (window != null)
        {
            Base_DestroyWindow(window.GetType());
        }
    }

    public void ResetWindow<TWindow>()
        where TWindow : BaseWindow => Base_ResetWindow(typeof(TWindow));

    public void HideAllWindow(bool includeFixed) => Base_HideAllWindow(includeFixed);

    public void DestroyAllWindow() => Base_DestroyAllWindow();

    public BaseWindow[]? GetAllShownWindows() => Base_GetAllShownWindows();

    public BaseWindow? GetCurrentTopWindow() => Base_GetCurrentTopWindow();

    /// <summary>Every registered window, shown or not, refreshes its texts.</summary>
    public void RefreshAllWindowsLanguage()
    {
        foreach (var window in m_AllWindowsDic.Values)
        {
            if (window != null)
            {
                window.RefreshLanguage();
            }
        }
    }

    protected override void Awake()
    {
        base.Awake();
        SceneObject.DontDestroyOnLoad = true;
    }

    protected override void OnInit()
    {
        var root = uiRootTrans == null ? InitUIRoot() : uiRootTrans;
        BindRootParts(root);
        InitUICamera();
        InitWindowRoot();
        InitExistWindows();
        root.SceneObject.DontDestroyOnLoad = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_WindowRootDic.Clear();
    }

    /// <summary>The layer's root, made on first use as the last child of "CanvasParent", stretched over it.</summary>
    protected override RectTransform? GetTargetWindowRoot(UIWindowType windowType)
    {
        if (!m_WindowRootDic.TryGetValue(windowType, out var info))
        {
            return null;
        }

        if (info.root == null)
        {
            var layer = new SceneObject(windowType + "Root");
            UITools.AddChildToTarget(m_CanvasParent, layer.Transform);
            UITools.FillInCanvas(layer.Transform);
            info.root = layer.Transform;
        }

        return info.root;
    }

    protected override int GetTargetWindowBaseDepth(UIWindowType windowType) =>
        m_WindowRootDic.TryGetValue(windowType, out var info) ? info.startDepth : 1;

    /// <summary>
    /// The object "UI Root", else the parent of the scene's first root canvas not tagged as excluded, else a copy of
    /// the root template.
    /// </summary>
    private RectTransform InitUIRoot()
    {
        var root = SceneObject.Find("UI Root", includeInactive: true).OrNull()?.Transform.OrNull() ?? FirstRootCanvas().OrNull()?.Transform.Parent;
        if (root == null && LoadPrefab(uiRootPrefabPath) is { } template)
        {
            var copy = SceneObject.Instantiate(template);
            copy.Name = "UI Root";
            root = copy.Transform;
        }

        uiRootTrans = root.OrNull() ?? throw new InvalidOperationException("UIManager : Can not find UIRoot!");
        return uiRootTrans;
    }

    /// <summary>
    /// The root's canvas "Canvas" with its scaler, and "CanvasParent", the parent of the layer roots; the root may be
    /// one the scene brought, so they are found by name.
    /// </summary>
    private void BindRootParts(RectTransform root)
    {
        canvas = UITools.RequireChild<Canvas>(root, "Canvas");
        m_canvasScaler = canvas.SceneObject.GetComponent<CanvasScaler>();
        m_CanvasParent = UITools.RequireChild<RectTransform>(root, "CanvasParent");
    }

    /// <summary>The camera of the root's child "UICamera", else of the first direct child that has one.</summary>
    private void InitUICamera()
    {
        m_uiCamera = uiRootTrans.Find("UICamera").OrNull()?.SceneObject.GetComponent<Camera>();
        if (m_uiCamera != null)
        {
            return;
        }

        foreach (var child in uiRootTrans.Children)
        {
            if (child.SceneObject.GetComponent<Camera>() is { } camera)
            {
                m_uiCamera = camera;
                return;
            }
        }
    }

    private void InitWindowRoot()
    {
        foreach (var windowType in Enum.GetValues<UIWindowType>().Order())
        {
            m_WindowRootDic[windowType] = new WindowRootInfo((int)windowType);
        }
    }

    /// <summary>Windows placed under the root already are registered; the active ones get a show's depth and mask.</summary>
    private void InitExistWindows()
    {
        var windows = ListPool<BaseWindow>.Pop();
        try
        {
            uiRootTrans.SceneObject.GetComponentsInChildren(windows, includeInactive: true);
            foreach (var window in windows)
            {
                window.Init();
                EndInitWindow(window, isExistOnInit: true);
                if (window.SceneObject.ActiveInHierarchy)
                {
                    ApplyWindowShowProperty(window);
                }
            }
        }
        finally
        {
            ListPool<BaseWindow>.Push(windows);
        }
    }

    private IEnumerator ShowAfter<TWindow>(float delay, UIWindowContextData? showData)
        where TWindow : BaseWindow
    {
        if (delay > 0)
        {
            yield return new WaitForSeconds(delay);
        }

        ShowWindow<TWindow>(showData);
    }

    private static Canvas? FirstRootCanvas()
    {
        foreach (var root in Scene.Active.Roots)
        {
            if (FirstRootCanvasUnder(root.Transform) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static Canvas? FirstRootCanvasUnder(RectTransform t)
    {
        if (t.SceneObject.GetComponent<Canvas>() is { IsRootCanvas: true } canvas
            && !UIResourceDefine.excludeTagsForUIRoot.Contains(t.SceneObject.Tag, StringComparer.Ordinal))
        {
            return canvas;
        }

        foreach (var child in t.Children)
        {
            if (FirstRootCanvasUnder(child) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>One layer's root, made on first use, and the layer's lowest sorting order.</summary>
    private sealed class WindowRootInfo(int startDepth)
    {
        public readonly int startDepth = startDepth;
        public RectTransform? root;
    }
}
