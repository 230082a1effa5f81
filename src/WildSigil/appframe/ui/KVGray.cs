using Game;

/// <summary>
/// Greys a graphic out by giving it the one grey material the process shares ("Game/UI/UIGray"); a disabled component
/// leaves its graphic on the default material. <see cref="useGray"/> applies at once, also while disabled.
/// </summary>
public sealed class KVGray : Component
{
    private static Material? m_SharedGrayMat;

    static KVGray() => StaticState.Join(ResetStatics);

    public Graphic? m_Graphic;
    public bool m_UseGray = true;

    public bool useGray
    {
        get => m_UseGray;
        set
        {
            if (m_UseGray == value)
            {
                return;
            }

            m_UseGray = value;
            Apply();
        }
    }

    protected override void Awake()
    {
        if (m_SharedGrayMat is null)
        {
            if (Shader.Find(Shader.GrayName) is { } shader)
            {
                m_SharedGrayMat = new Material(shader);
            }
            else
            {
                TemraDebug.LogError("KVGray: the shader " + Shader.GrayName + " is missing; graphics stay in colour");
            }
        }

        if (m_Graphic == null)
        {
            m_Graphic = GetComponent<Graphic>();
        }
    }

    protected override void OnEnable() => Apply();

    protected override void OnDisable()
    {
        if (m_Graphic != null)
        {
            m_Graphic.Material = null;
        }
    }

    private void Apply()
    {
        if (m_Graphic != null)
        {
            m_Graphic.Material = m_UseGray ? m_SharedGrayMat : null;
        }
    }

    private static void ResetStatics()
    {
        m_SharedGrayMat = null;
    }
}
