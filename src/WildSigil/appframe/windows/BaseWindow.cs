using System.Numerics;
using Game.ObjPool;
using Game.UI.Core;

namespace Game.UI;

/// <summary>
/// Base of every window. The window manager drives Init, InitEnd and the show and hide steps; a window fills its
/// property in OnInitProperty and overrides the hooks it needs. Every button inside the window reaches
/// OnClickCollider behind one click debounce shared by all windows. A hook that throws is logged and the step goes on,
/// so a window never stays locked because of its own hook.
/// </summary>
public abstract partial class BaseWindow : BaseUITween
{
    /// <summary>Seconds of game time during which a second hooked click is ignored.</summary>
    public const float touchDelay = 0.1f;

    /// <summary>The bottom inset <see cref="OpeniPhoneX"/> gives when asked.</summary>
    public const float EdidtorSafeAreaY = 88;

    /// <summary>The opening animation's time in seconds, also the closing animation's scale time.</summary>
    private const float AnimationTime = 0.4f;

    /// <summary>The closing animation's fade time in seconds.</summary>
    private const float FadeTime = 0.3f;

    private const float MaxTopInset = 98;

    /// <summary>Set by every hooked click, cleared touchDelay later; shared by every window.</summary>
    public static bool touchQuick;

    static BaseWindow() => StaticState.Join(ResetStatics);

    /// <summary>A template setting the game does not read.</summary>
    public bool isPhoneXDesign;

    /// <summary>The part that scales in on show and out on destroy; none means no animation.</summary>
    public RectTransform? _showAnimation;

    public bool m_IsShown;

    /// <summary>Runs when the opening animation finishes.</summary>
    public Action? _animation;

    protected UIWindowProperty m_WindowProperty = new();
    protected bool m_IsLock;
    protected SceneObject? m_BgMaskObj;
    protected Image? m_BgAlphaObj;
    protected List<BaseView> m_ViewList = [];

    [NonCloned]
    private UIPoolSet? _poolSet;

    public bool IsShown => m_IsShown;

    public bool IsLock => m_IsLock;

    /// <summary>The lowest sorting order given to the window's canvases.</summary>
    public int MinPanelDepth { get; set; }

    public UIWindowProperty WindowProperty => m_WindowProperty;

    public bool HasColliderBg => m_BgMaskObj != null;

    /// <summary>The image of the background mask, looked up once.</summary>
    public Image? BgAlphaObj
    {
        get
        {
            if (m_BgAlphaObj == null && m_BgMaskObj != null)
            {
                m_BgAlphaObj = m_BgMaskObj.GetComponent<Image>();
            }

            return m_BgAlphaObj;
        }
    }

    /// <summary>The window's own pools of components, made on first use.</summary>
    public UIPoolSet PoolSet => _poolSet ??= new UIPoolSet(this);

    /// <summary>Creation: the window's property, then OnInit and the texts. A throwing hook fails the creation.</summary>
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
        Guard(() => OnBeforeShow(showData), nameof(OnBeforeShow));
        m_IsShown = true;
        m_IsLock = true;
        if (_showAnimation != null)
        {
            var part = _showAnimation;
            Guard(() => OnInitWithAnimation(part, 0, AnimationTime), nameof(OnInitWithAnimation));
        }
    }

    public void _Internal_OnShow(UIWindowContextData? showData) => Guard(() => OnShow(showData), nameof(OnShow));

    public void AfterShow(UIWindowContextData? showData)
    {
        m_IsLock = false;
        Guard(() => OnAfterShow(showData), nameof(OnAfterShow));
    }

    public void BeforeHide(UIWindowContextData? hideData)
    {
        Guard(() => OnBeforeHide(hideData), nameof(OnBeforeHide));
        m_IsLock = true;
    }

    public void _Internal_OnHide(UIWindowContextData? hideData) => Guard(() => OnHide(hideData), nameof(OnHide));

    public void AfterHide(UIWindowContextData? hideData)
    {
        m_IsShown = false;
        m_IsLock = false;
        Guard(() => OnAfterHide(hideData), nameof(OnAfterHide));
    }

    /// <summary>Keeps the new mask (destroying an older one) and routes its clicks to OnClickBgMask.</summary>
    public void AfterAddBgMask(SceneObject? bgMaskGo)
    {
        if (bgMaskGo == null)
        {
            return;
        }

        if (m_BgMaskObj != null && m_BgMaskObj != bgMaskGo)
        {
            SceneObject.Destroy(m_BgMaskObj);
        }

        m_BgMaskObj = bgMaskGo;
        m_BgAlphaObj = null;
        UIEventListener.Get(bgMaskGo)!.onClick = _OnClickBgMask;
        OnAddBgMask(bgMaskGo);
    }

    public void ResetWindow() => OnResetWindow();

    public void RefreshLanguage() => OnRefreshLanguage();

    /// <summary>Every frame while the window is the top window: the back key (Escape), then the window's own key hook.</summary>
    public void InputKeyUpdate()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            OnAndroidBackDown();
        }

        OnInputKeyUpdate();
    }

    public bool IsShowAnimation() => _showAnimation != null;

    /// <summary>
    /// The closing animation: the animated part scales to 0 (in-back) while its images and texts fade out; then the
    /// callback. The callback runs also when the animation cannot play or is cut short.
    /// </summary>
    public void OnEndWithAnimation(Action? hideCallBack)
    {
        var called = false;
        void Finish()
        {
            if (!called)
            {
                called = true;
                hideCallBack?.Invoke();
            }
        }

        try
        {
            if (_showAnimation == null)
            {
                Finish();
                return;
            }

            foreach (var graphic in _showAnimation.GetComponentsInChildren<Graphic>())
            {
                if (graphic is Image or TextLabel)
                {
                    graphic.AnimateAlpha(0, FadeTime).WithEasing(Easing.InBack);
                }
            }

            var scale = _showAnimation.AnimateScale(Vector3.Zero, AnimationTime).WithEasing(Easing.InBack);
            CallWhenEnded(scale, Finish).Forget();
        }
        catch (Exception e)
        {
            LogHookFailure(e, nameof(OnEndWithAnimation));
            Finish();
        }
    }

    /// <summary>Hides this window through the window manager when the manager exists.</summary>
    public void Hide(bool animate = true) => UIManager.InstanceNotAutoCreate.OrNull()?.HideWindow(this, animate);

    public void Hide(Action? onComplete) => UIManager.InstanceNotAutoCreate.OrNull()?.HideWindow(this, onComplete);

    /// <summary>Destroys the window at once, or hides it first (a hidden or locked window is then left alone).</summary>
    public void Close(bool animate)
    {
        if (UIManager.InstanceNotAutoCreate is not { } manager)
        {
            return;
        }

        if (!animate)
        {
            manager.DestroyWindow(this);
            return;
        }

        manager.HideWindow(this, () => UIManager.InstanceNotAutoCreate.OrNull()?.DestroyWindow(this));
    }

    public void Lock() => m_IsLock = true;

    public void UnLock() => m_IsLock = false;

    /// <summary>The background mask's colour becomes black at the alpha.</summary>
    public void SetWindowAlpha(float alpha)
    {
        if (BgAlphaObj is { } image)
        {
            image.Color = new Color(0, 0, 0, alpha);
        }
    }

    /// <summary>Brings the rectangle's top edge down to the safe area (at most 98 pixels), and optionally lifts its bottom by 88.</summary>
    public void OpeniPhoneX(RectTransform? rectTransform, bool adapterBottom)
    {
        var inset = Screen.Height - Screen.SafeArea.YMax;
        if (rectTransform == null || inset <= 0)
        {
            return;
        }

        inset = Math.Min(inset, MaxTopInset);
        rectTransform.OffsetMax = new Vector2(0, -inset);
        if (adapterBottom)
        {
            rectTransform.OffsetMin = new Vector2(0, EdidtorSafeAreaY);
        }
    }

    public void _OnClickBgMask(SceneObject go, PointerEventData eventData)
    {
        if (!m_IsLock)
        {
            OnClickBgMask();
        }
    }

    public void _OnBoxColliderClick(SceneObject go)
    {
        if (!m_IsLock)
        {
            OnClickCollider(go, []);
        }
    }

    public void _InitView()
    {
    }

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

    private static async Task CallWhenEnded(Tween tween, Action then)
    {
        await tween.WaitForOutcome();
        then();
    }

    private void Guard(Action hook, string name)
    {
        try
        {
            hook();
        }
        catch (Exception e)
        {
            LogHookFailure(e, name);
        }
    }

    private void LogHookFailure(Exception e, string hook) => TemraDebug.LogError(GetType().Name + "." + hook + " failed: " + e);

    private static void ResetStatics()
    {
        touchQuick = false;
    }
}
