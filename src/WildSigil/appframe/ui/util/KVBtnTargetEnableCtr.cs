namespace Game.UI.Util;

/// <summary>
/// A two-state look: the on graphic, the off graphic and the title's colour follow the state; with CheckClick a click
/// on the object flips it and raises <see cref="onStateChanged"/>. The template's arrangement shows until the state is
/// first written or flipped.
/// </summary>
public sealed class KVBtnTargetEnableCtr : Component
{
    public Graphic? enableTarget;
    public Graphic? disableTarget;
    public TitleInfo? titleInfo = new();
    public bool m_CheckClick;
    public bool m_IsEnable;

    /// <summary>Raised only by a flip from a click or <see cref="CheckState"/>.</summary>
    public StateChangedDelegate? onStateChanged;

    [NonCloned]
    private UIEventListener? m_EventListener;

    public delegate void StateChangedDelegate(bool isEnable);

    /// <summary>Writing a new value sets the state and refreshes the look without raising the callback.</summary>
    public bool IsTargetEnable
    {
        get => m_IsEnable;
        set
        {
            if (m_IsEnable == value)
            {
                return;
            }

            m_IsEnable = value;
            CheckState(false);
        }
    }

    public bool CheckClick
    {
        get => m_CheckClick;
        set
        {
            if (m_CheckClick == value)
            {
                return;
            }

            m_CheckClick = value;
            ResetClickCheck();
        }
    }

    /// <summary>Optionally flips the state, shows the look of the state, and on a flip raises the callback.</summary>
    public void CheckState(bool changeState)
    {
        if (changeState)
        {
            m_IsEnable = !m_IsEnable;
        }

        SetShown(enableTarget, m_IsEnable);
        SetShown(disableTarget, !m_IsEnable);
        titleInfo?.Apply(m_IsEnable);
        if (changeState)
        {
            onStateChanged?.Invoke(m_IsEnable);
        }
    }

    /// <summary>Attaches the click relay (subscribed once) when clicks toggle, removes it when they do not.</summary>
    public void ResetClickCheck()
    {
        if (m_CheckClick)
        {
            if (m_EventListener == null)
            {
                m_EventListener = UIEventListener.Get(SceneObject)!;
                m_EventListener.onClick += OnClick;
            }

            return;
        }

        if (m_EventListener != null)
        {
            SceneObject.Destroy(m_EventListener);
        }

        m_EventListener = null;
    }

    protected override void Start() => ResetClickCheck();

    private static void SetShown(Graphic? target, bool shown)
    {
        if (target != null)
        {
            target.SceneObject.SetActive(shown);
        }
    }

    private void OnClick(SceneObject go, PointerEventData eventData)
    {
        if (m_CheckClick)
        {
            CheckState(true);
        }
    }

    /// <summary>The title label and its colour in each state.</summary>
    public sealed class TitleInfo : IClonedWithOwner
    {
        public TextLabel? titleLabel;
        public Color enableTextColor = Color.White;
        public Color disableTextColor = Color.White;

        public void Apply(bool isEnable)
        {
            if (titleLabel != null)
            {
                titleLabel.Color = isEnable ? enableTextColor : disableTextColor;
            }
        }
    }
}
