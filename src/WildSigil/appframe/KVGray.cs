/// <summary>Greys a graphic out with one grey material shared by the whole game.</summary>
public sealed class KVGray : Component
{
    private static Material? m_SharedGrayMat;

    public Graphic? m_Graphic;

    public bool m_UseGray = true;

    public bool useGray
    {
        get => m_UseGray;
        set
        {
            // Kept even when Apply finds no graphic yet, so that Awake can apply it later.
            m_UseGray = value;
            Apply();
        }
    }

    protected override void Awake()
    {
        // The first instance to wake makes it; while the shader is not found it stays null and the
        // next Awake looks again.
        m_SharedGrayMat ??= Shader.Find(Shader.GrayName) is { } shader ? new Material(shader) : null;
        m_Graphic ??= GetComponent<Graphic>();
        Apply();
    }

    private void Apply()
    {
        if (m_Graphic != null)
        {
            // Without the shader both cases assign null, so nothing turns grey.
            m_Graphic.Material = m_UseGray ? m_SharedGrayMat : null;
        }
    }
}
