using System.Numerics;
using Game;

/// <summary>A transparent full-screen blocker with the spinner's circle in its middle.</summary>
internal sealed class Panel_WaitingTemplate() : WindowTemplate<Panel_Waiting>(Path)
{
    public const string Path = "UI/Prefabs/Panel_Waiting/Panel_Waiting";

    protected override void Fill(SceneObject root, Panel_Waiting window)
    {
        var circle = window.img_Circle = TemplateParts.Image(root, "img_Circle");
        circle.RectTransform.SizeDelta = new Vector2(160, 160);
        circle.RaycastTarget = false;
    }
}
