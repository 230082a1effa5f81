namespace Engine;

/// <summary>
/// A drawing root for the graphics below it. A canvas with no canvas above it covers the screen: each frame it is
/// sized to the screen divided by its scale factor (from its <see cref="CanvasScaler"/>) and centred on the screen.
/// Canvases draw in ascending <see cref="SortingOrder"/>; a nested canvas draws with its parent unless it overrides sorting.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

    /// <summary>For a nested canvas: draw by its own sorting order instead of in its parent's place.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The camera a root canvas is seen through; null is the screen itself.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Canvas units per screen pixel of a root canvas (1 for a nested one).</summary>
    public float ScaleFactor { get; internal set; } = 1;

    public bool IsRootCanvas => ParentCanvas == null;

    /// <summary>The outermost canvas at or above this one.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var c = ParentCanvas; c != null; c = c.ParentCanvas)
            {
                root = c;
            }

            return root;
        }
    }

    /// <summary>Whether it draws as its own unit in the sorting order (a root, or a nested canvas that overrides sorting).</summary>
    internal bool IsSortingRoot => OverrideSorting || IsRootCanvas;

    /// <summary>The nearest enabled canvas above this one.</summary>
    private Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var canvas = t.SceneObject.GetComponent<Canvas>();
                if (canvas is { Enabled: true })
                {
                    return canvas;
                }
            }

            return null;
        }
    }

    /// <summary>Sizes the root canvases and lays out now, instead of at the frame's drawing step.</summary>
    public static void ForceUpdateCanvases() => Host.Current?.UI.Layout();

    protected override void OnEnable()
    {
        if (IsRootCanvas && SceneObject.Scene?.Host is { } host)
        {
            host.UI.DriveRootCanvas(this);
        }
    }
}
