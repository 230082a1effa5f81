namespace Game.UI;

/// <summary>An image that never builds geometry: it draws nothing and still catches the pointer (the transparent mask behind windows).</summary>
public sealed class OverdrawHelper : Image
{
    protected override void PopulateMesh(MeshBuilder mesh)
    {
    }
}
