/// <summary>Greys the graphic on its object out with one grey material shared by every instance.</summary>
public sealed class KVGray : Component
{
    private static Material? m_SharedGrayMat;

    private Graphic? graphic;
    private bool m_UseGray = true;

    /// <summary>Whether the grey material is wanted; a change applies at once, also while the component is disabled.</summary>
    public bool useGray
    {
        get => m_UseGray;
        set
        {
            if (m_UseGray != value)
            {
                m_UseGray = value;
                Apply();
            }
        }
    }

    protected override void Awake()
    {
        m_SharedGrayMat ??= new Material(Shader.Find(Shader.GrayName)!);
        graphic = GetComponent<Graphic>();
    }

    protected override void OnEnable() => Apply();

    protected override void OnDisable()
    {
        if (graphic != null)
        {
            graphic.Material = null;
        }
    }

    private void Apply()
    {
        if (graphic != null)
        {
            graphic.Material = m_UseGray ? m_SharedGrayMat : null;
        }
    }
}
