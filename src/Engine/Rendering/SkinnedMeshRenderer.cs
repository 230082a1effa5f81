namespace Engine;

/// <summary>Holds the mesh a skinned model is drawn with; nothing in the flat UI draws it.</summary>
public sealed class SkinnedMeshRenderer : Component
{
    public Mesh? SharedMesh { get; set; }
}
