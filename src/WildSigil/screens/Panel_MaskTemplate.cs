using Game;

/// <summary>The blocker covers the screen with a transparent graphic that catches every tap.</summary>
internal sealed class Panel_MaskTemplate() : WindowTemplate<Panel_Mask>(Path)
{
    public const string Path = "UIPrefabs/Panel_Mask/Panel_Mask";

    protected override void Fill(SceneObject root, Panel_Mask window) => root.AddComponent<InvisibleGraphic>();
}
