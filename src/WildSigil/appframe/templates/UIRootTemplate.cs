using System.Numerics;
using Game;
using Game.UI;

/// <summary>The UI root: a screen canvas "Canvas" holding "CanvasParent" (the parent of the layer roots), and "UICamera".</summary>
internal sealed class UIRootTemplate : ITemplateBuilder
{
    public string TemplatePath => UIManager.uiRootPrefabPath;

    public SceneObject Build()
    {
        var root = SceneObject.CreateDetached("UI Root");
        var canvasObject = new SceneObject("Canvas", root.Transform);
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920);
        canvasObject.AddComponent<GraphicRaycaster>();
        new SceneObject("CanvasParent", canvasObject.Transform).Transform.StretchOverParent();
        new SceneObject("UICamera", root.Transform).AddComponent<Camera>();
        return root;
    }
}
