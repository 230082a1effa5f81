namespace Game;

/// <summary>
/// The template of a window class: an inactive root named after the class, with its canvas and the window component;
/// a subclass adds the window's children in <see cref="Fill"/>.
/// </summary>
public abstract class WindowTemplate<TWindow>(string path) : ITemplateBuilder
    where TWindow : Component, new()
{
    public string TemplatePath { get; } = path;

    public SceneObject Build()
    {
        var window = TemplateParts.Window(typeof(TWindow).Name);
        Fill(window, window.AddComponent<TWindow>());
        return window;
    }

    protected virtual void Fill(SceneObject root, TWindow window)
    {
    }
}
