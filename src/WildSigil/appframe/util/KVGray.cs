/// <summary>Greys a graphic out by swapping one grey material, shared by every instance, onto it.</summary>
public sealed class KVGray : Component
{
    private static Material? m_SharedGrayMat;

    private Graphic? graphic;

    private Material? normalMaterial;

    private bool isGray;

    public bool useGray
    {
        get => isGray;
        set
        {
            // Before Awake has found the graphic this only stores the flag; the Apply at the end
            // of Awake then shows it.
            isGray = value;
            Apply();
        }
    }

    protected override void Awake()
    {
        // Created by the first instance to wake; without the shader it stays null and a later
        // Awake tries again.
        m_SharedGrayMat ??= Shader.Find(Shader.GrayName) is { } shader ? new Material(shader) : null;
        graphic = GetComponent<Graphic>();
        // Read before Apply can swap it, so that switching grey off can restore it.
        normalMaterial = graphic?.Material;
        Apply();
    }

    private void Apply()
    {
        if (graphic != null)
        {
            graphic.Material = isGray ? m_SharedGrayMat : normalMaterial;
        }
    }
}
