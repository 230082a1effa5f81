using System.Numerics;
using Game;
using Game.UI;

/// <summary>
/// The UI root: a screen canvas "Canvas" holding the table's plain felt backdrop and "CanvasParent" (the parent of the
/// layer roots), and "UICamera". The backdrop shows wherever no window covers the screen, so the moment between the
/// loading picture and the first screen is felt, never black.
/// </summary>
internal sealed class UIRootTemplate : ITemplateBuilder
{
    /// <summary>The deep green of the loading picture's felt.</summary>
    public static readonly Color Felt = Color.FromBytes(14, 69, 52);

    public string TemplatePath => UIManager.uiRootPrefabPath;

    public SceneObject Build()
    {
        var root = SceneObject.CreateDetached("UI Root");
        var canvasObject = new SceneObject("Canvas", root.Transform) { Layer = Layers.UI };
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920);
        canvasObject.AddComponent<UIAdaptor>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var backdrop = TemplateParts.Image(canvasObject, "Backdrop");
        backdrop.Color = Felt;
        backdrop.RaycastTarget = false;
        backdrop.RectTransform.StretchOverParent();
        new SceneObject("CanvasParent", canvasObject.Transform) { Layer = Layers.UI }.Transform.StretchOverParent();
        new SceneObject("UICamera", root.Transform).AddComponent<Camera>();
        return root;
    }
}
