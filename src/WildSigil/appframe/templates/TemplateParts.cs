namespace Game;

/// <summary>The pieces template builders assemble: window roots, labelled children, buttons and images.</summary>
public static class TemplateParts
{
    /// <summary>A detached, inactive window root with its own canvas that sorts on its own, stretched over its parent.</summary>
    public static SceneObject Window(string name)
    {
        var root = SceneObject.CreateDetached(name);
        root.SetActive(false);
        root.Transform.StretchOverParent();
        root.AddComponent<Canvas>().OverrideSorting = true;
        root.AddComponent<GraphicRaycaster>();
        return root;
    }

    public static SceneObject Child(SceneObject parent, string name) => new(name, parent.Transform);

    public static TextLabel Label(SceneObject parent, string name) => Child(parent, name).AddComponent<TextLabel>();

    public static Button Button(SceneObject parent, string name)
    {
        var button = Child(parent, name);
        button.AddComponent<Image>();
        return button.AddComponent<Button>();
    }

    public static Image Image(SceneObject parent, string name) => Child(parent, name).AddComponent<Image>();
}
