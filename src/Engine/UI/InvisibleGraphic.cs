namespace Engine;

/// <summary>A graphic that draws nothing yet is hit by the pointer: a transparent click catcher.</summary>
public sealed class InvisibleGraphic : Graphic
{
    protected internal override void PopulateMesh(MeshBuilder mesh)
    {
    }
}
