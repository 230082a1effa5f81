using System.Numerics;
using Game.UI.Core;

namespace Game.UI;

/// <summary>
/// The window manager: the UI root ("UI Root" with "Canvas", "CanvasParent" and "UICamera"), one layer root per window
/// layer under "CanvasParent", and the typed window operations. The start-up sequence initialises it once.
/// </summary>
public sealed class UIManager : BaseUIManager<UIManager>
{
    public const string uiRootPrefabPath = "UIPrefabs/UI Root";

    public RectTransform uiRootTrans = null!;
    public Canvas canvas = null!;

    private readonly Dictionary<UIWindowType, WindowRootInfo> m_WindowRootDic = [];
    private RectTransform m_CanvasParent = null!;
    private Camera? m_uiCamera;
    private CanvasScaler? m_canvasScaler;

    public CanvasScaler? canvasScaler => m_canvasScaler;

    public RectTransform CanvasParent => m_CanvasParent;

    public Camera? uiCamera => m_uiCamera;

    public TWindow? ShowWindow<TWindow>(UIWindowContextData? showData = null)
        where TWindow : BaseWindow => ShowWindow<TWindow>(true, showData);

    public TWindow? ShowWindow<TWindow>(bool animate, UIWindowContextData? showData = null)
        where TWindow : BaseWindow => Base_ShowWindow(typeof(TWindow), animate, null, showData) as TWindow;

    public void HideWindow<TWindow>(bool animate, UIWindowContextData? hideData = null)
        where TWindow : BaseWindow => Base_HideWindow(typeof(TWindow), animate, null, hideData);

    public void HideWindow(BaseWindow? window, bool animate, UIWindowContextData? hideData = null)
    {
        if (window != null)
        {
            Base_HideWindow(window.GetType(), animate, null, hideData);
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

    /// <summary>Whether the world point lies on the left half of the screen.</summary>
    public bool IsLeft(Vector3 worldP) => Camera.WorldToScreen(m_uiCamera, worldP).X < Screen.Width / 2f;

    /// <summary>The target's position as a local point of the parent's rectangle, both seen through the UI camera.</summary>
    public Vector2 TranslateLocalPosition(RectTransform parent, RectTransform target)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(target);
        return parent.ScreenPointToLocalPoint(target.ToScreenPoint(m_uiCamera), m_uiCamera, out var local) ? local : Vector2.Zero;
    }

    public TWindow? PreLoadWindow<TWindow>()
        where TWindow : BaseWindow => Base_PreLoadWindow(typeof(TWindow)) as TWindow;

    public bool IsWindowShown<TWindow>()
        where TWindow : BaseWindow => _IsWindowShown(typeof(TWindow));

    public void HideWindowAndDestroy<TWindow>()
        where TWindow : BaseWindow => HideAndDestroyNextFrame(typeof(TWindow));

    public void DestroyWindow<TWindow>()
        where TWindow : BaseWindow => Base_DestroyWindow(typeof(TWindow));

    protected override void OnInit()
    {
        InitUIRoot();
        m_uiCamera = UITools.FindDeepChild<Camera>(uiRootTrans, "UICamera");
        foreach (var windowType in Enum.GetValues<UIWindowType>().Order())
        {
            m_WindowRootDic[windowType] = new WindowRootInfo((int)windowType);
        }

        uiRootTrans.SceneObject.DontDestroyOnLoad = true;
        SceneObject.DontDestroyOnLoad = true;
    }

    protected override RectTransform? GetTargetWindowRoot(UIWindowType windowType)
    {
        if (!m_WindowRootDic.TryGetValue(windowType, out var info))
        {
            return null;
        }

        if (info.root == null)
        {
            var layer = new SceneObject(windowType + "Root", m_CanvasParent);
            layer.Transform.StretchOverParent();
            info.root = layer.Transform;
        }

        return info.root;
    }

    protected override int GetTargetWindowBaseDepth(UIWindowType windowType) =>
        m_WindowRootDic.TryGetValue(windowType, out var info) ? info.startDepth : 1;

    private void InitUIRoot()
    {
        var root = SceneObject.Find("UI Root", includeInactive: true);
        if (root == null && LoadPrefab(uiRootPrefabPath) is { } template)
        {
            root = SceneObject.Instantiate(template);
            root.Name = "UI Root";
        }

        if (root == null)
        {
            throw new InvalidOperationException("UIManager : Can not find UIRoot!");
        }

        uiRootTrans = root.Transform;
        canvas = UITools.FindDeepChild<Canvas>(uiRootTrans, "Canvas")!;
        m_canvasScaler = UITools.FindDeepChild<CanvasScaler>(uiRootTrans, "Canvas");
        m_CanvasParent = UITools.FindDeepChild<RectTransform>(uiRootTrans, "CanvasParent")
            ?? throw new InvalidOperationException("UIManager : Can not find m_CanvasParent!");
    }

    /// <summary>One layer's root, made on first use, and the layer's lowest sorting order.</summary>
    private sealed class WindowRootInfo(int startDepth)
    {
        public readonly int startDepth = startDepth;
        public RectTransform? root;
    }
}
