using Game.UI.Core;

namespace Game.UI;

/// <summary>
/// Base of every window. The window manager drives Init, InitEnd and the show and hide steps; a window fills its
/// property in OnInitProperty and overrides the hooks it needs. Every button inside the window reaches
/// OnClickCollider behind one click debounce shared by all windows.
/// </summary>
public abstract class BaseWindow : BaseUITween
{
    /// <summary>Seconds of game time during which a second hooked click is ignored.</summary>
    public const float touchDelay = 0.1f;

    /// <summary>Set by every hooked click, cleared touchDelay later; shared by every window.</summary>
    public static bool touchQuick;

    public bool m_IsShown;

    protected UIWindowProperty m_WindowProperty = new();
    protected bool m_IsLock;

    public bool IsShown => m_IsShown;

    public bool IsLock => m_IsLock;

    /// <summary>The lowest sorting order given to the window's canvases.</summary>
    public int MinPanelDepth { get; set; }

    public UIWindowProperty WindowProperty => m_WindowProperty;

    public void Init()
    {
        MinPanelDepth = 1;
        CheckComponent();
        OnInitProperty(m_WindowProperty);
        OnInit();
        OnRefreshLanguage();
    }

    public void InitEnd() => OnInitEnd();

    public void BeforeShow(UIWindowContextData? showData)
    {
        OnBeforeShow(showData);
        m_IsShown = true;
        m_IsLock = true;
    }

    public void _Internal_OnShow(UIWindowContextData? showData) => OnShow(showData);

    public void AfterShow(UIWindowContextData? showData)
    {
        m_IsLock = false;
        OnAfterShow(showData);
    }

    public void BeforeHide(UIWindowContextData? hideData)
    {
        OnBeforeHide(hideData);
        m_IsLock = true;
    }

    public void _Internal_OnHide(UIWindowContextData? hideData) => OnHide(hideData);

    public void AfterHide(UIWindowContextData? hideData)
    {
        m_IsShown = false;
        m_IsLock = false;
        OnAfterHide(hideData);
    }

    /// <summary>Hides this window through the window manager when the manager exists.</summary>
    public void Hide(bool animate = true) => UIManager.InstanceNotAutoCreate?.HideWindow(this, animate);

    public void Lock() => m_IsLock = true;

    public void UnLock() => m_IsLock = false;

    protected override void Awake() => OnAwake();

    protected override void Start()
    {
        foreach (var button in GetComponentsInChildren<Button>(includeInactive: true))
        {
            var clicked = button.SceneObject;
            button.OnClick.AddListener(() => OnHookedButtonClick(clicked));
        }

        OnStart();
    }

    protected override void Update() => OnUpdate();

    protected override void LateUpdate() => OnLateUpdate();

    protected override void OnDestroy() => OnDestroyWindow();

    protected abstract void OnInitProperty(UIWindowProperty property);

    protected virtual void OnInit()
    {
    }

    protected virtual void OnInitEnd()
    {
    }

    protected virtual void OnInitWithAnimation(RectTransform need_animation, float start_scale, float play_time)
    {
    }

    protected virtual void OnAddBgMask(SceneObject go)
    {
    }

    protected virtual void OnBeforeShow(UIWindowContextData? showData)
    {
    }

    protected virtual void OnShow(UIWindowContextData? showData)
    {
    }

    protected virtual void OnAfterShow(UIWindowContextData? showData)
    {
    }

    protected virtual void OnBeforeHide(UIWindowContextData? hideData)
    {
    }

    protected virtual void OnHide(UIWindowContextData? hideData)
    {
    }

    protected virtual void OnAfterHide(UIWindowContextData? hideData)
    {
    }

    protected virtual void OnClickCollider(SceneObject go, object[] args)
    {
    }

    protected virtual void OnClickBgMask()
    {
    }

    protected virtual void OnResetWindow()
    {
    }

    protected virtual void OnRefreshLanguage()
    {
    }

    protected virtual void OnInputKeyUpdate()
    {
    }

    protected virtual void OnAndroidBackDown()
    {
    }

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDestroyWindow()
    {
    }

    /// <summary>Every click, taken or ignored, sets the shared flag and schedules its own clearing.</summary>
    private void OnHookedButtonClick(SceneObject clicked)
    {
        CoroutineController.Instance.DelayDoAction(touchDelay, static () => touchQuick = false);
        if (!m_IsLock && !touchQuick)
        {
            OnClickCollider(clicked, []);
        }

        touchQuick = true;
    }
}
