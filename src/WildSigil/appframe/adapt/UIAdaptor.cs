namespace Game.UI;

/// <summary>Matches the canvas scaler to the width on screens narrower than its reference, else to the height; again whenever the screen size changes.</summary>
public sealed class UIAdaptor : Component
{
    private CanvasScaler? m_CanvasScaler;
    private int m_LastScreenWidth;
    private int m_LastScreenHeight;

    protected override void Awake()
    {
        m_CanvasScaler = GetComponent<CanvasScaler>();
        Adapt();
    }

    protected override void Update()
    {
        if (Screen.Width != m_LastScreenWidth || Screen.Height != m_LastScreenHeight)
        {
            Adapt();
        }
    }

    private void Adapt()
    {
        m_LastScreenWidth = Screen.Width;
        m_LastScreenHeight = Screen.Height;
        if (m_CanvasScaler == null || Screen.Height == 0)
        {
            return;
        }

        var reference = m_CanvasScaler.ReferenceResolution;
        m_CanvasScaler.MatchWidthOrHeight = (float)Screen.Width / Screen.Height < reference.X / reference.Y ? 0 : 1;
    }
}
