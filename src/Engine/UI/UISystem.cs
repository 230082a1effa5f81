using System.Numerics;

namespace Engine;

/// <summary>
/// The canvases of one host: sizes the root canvases and runs the layout system (layout), then draws every canvas in
/// sorting order into the draw list, depth first within a canvas. The draw order it leaves behind is the order hit
/// tests walk backwards.
/// </summary>
internal sealed class UISystem(Host host)
{
    private readonly List<Canvas> sortingRoots = [];
    private readonly MeshBuilder mesh = new();
    private readonly GraphicDrawer drawer = new();
    private readonly QuadBatcher batcher = new();
    private readonly LayoutPass layoutPass = new();

    public DrawList DrawList { get; } = new();

    /// <summary>
    /// Step 7, first half: every root canvas takes the screen's size and place, then layout groups and fitters,
    /// scroll views and recycling views run. Called again while that runs (a listener forcing the canvases to update),
    /// only the groups and fitters run once more.
    /// </summary>
    public void Layout()
    {
        CollectSortingRoots();
        foreach (var canvas in sortingRoots)
        {
            if (canvas.IsRootCanvas)
            {
                DriveRootCanvas(canvas);
            }
        }

        var nested = layoutPass.IsRunning;
        var pass = nested ? new LayoutPass() : layoutPass;
        pass.CollectScene(host.Scene);
        pass.Run(settleScrolling: !nested);
    }

    /// <summary>Step 7, second half: the draw list of this frame.</summary>
    public void Draw()
    {
        var screen = host.Screen;
        DrawList.Begin(screen.Width, screen.Height);
        CollectSortingRoots();
        SortByOrder();
        foreach (var canvas in sortingRoots)
        {
            DrawSortingRoot(canvas);
        }
    }

    /// <summary>A root canvas covers the screen: centred, unrotated, scaled by its scale factor.</summary>
    public void DriveRootCanvas(Canvas canvas)
    {
        var screen = host.Screen;
        var scaler = canvas.GetComponent<CanvasScaler>();
        var scale = scaler is { Enabled: true } ? scaler.ScaleFactorFor(screen.Width, screen.Height) : 1f;
        canvas.ScaleFactor = scale;
        var t = canvas.Transform;
        t.AnchorMin = new Vector2(0.5f, 0.5f);
        t.AnchorMax = new Vector2(0.5f, 0.5f);
        t.Pivot = new Vector2(0.5f, 0.5f);
        t.SizeDelta = new Vector2(screen.Width / scale, screen.Height / scale);
        t.Rotation = Quaternion.Identity;
        var parentScale = t.Parent == null ? Vector3.One : t.Parent.LossyScale;
        t.LocalScale = new Vector3(
            parentScale.X == 0 ? scale : scale / parentScale.X,
            parentScale.Y == 0 ? scale : scale / parentScale.Y,
            parentScale.Z == 0 ? 1 : 1 / parentScale.Z);
        var centre = Camera.ScreenToWorld(canvas.WorldCamera, new Vector3(screen.Width / 2f, screen.Height / 2f, 0));
        t.Position = new Vector3(centre.X, centre.Y, t.Position.Z);
    }

    /// <summary>Every canvas that draws as its own unit, in hierarchy order.</summary>
    private void CollectSortingRoots()
    {
        sortingRoots.Clear();
        var roots = host.Scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i]);
        }
    }

    private void Collect(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var canvas = obj.GetComponent<Canvas>();
        if (canvas is { Enabled: true } && canvas.IsSortingRoot)
        {
            sortingRoots.Add(canvas);
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i].SceneObject);
        }
    }

    /// <summary>Insertion sort by sorting order: stable, so equal orders keep hierarchy order, and it allocates nothing.</summary>
    private void SortByOrder()
    {
        for (var i = 1; i < sortingRoots.Count; i++)
        {
            var canvas = sortingRoots[i];
            var j = i - 1;
            while (j >= 0 && sortingRoots[j].SortingOrder > canvas.SortingOrder)
            {
                sortingRoots[j + 1] = sortingRoots[j];
                j--;
            }

            sortingRoots[j + 1] = canvas;
        }
    }

    private void DrawSortingRoot(Canvas canvas)
    {
        var t = canvas.Transform;
        var state = new DrawState(t.Parent == null ? Matrix4x4.Identity : t.Parent.LocalToWorldMatrix, InheritedAlpha(t.Parent), InheritedClip(t.Parent, canvas.RootCanvas.WorldCamera), canvas.RootCanvas.WorldCamera);
        batcher.Begin();
        DrawObject(canvas.SceneObject, state, isSortingRoot: true);
        batcher.Flush(DrawList);
    }

    private void DrawObject(SceneObject obj, DrawState state, bool isSortingRoot)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var components = obj.Components;
        if (!isSortingRoot)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Canvas { Enabled: true, OverrideSorting: true })
                {
                    return;
                }
            }
        }

        var transform = obj.Transform;
        var world = transform.LocalMatrix * state.World;
        var alpha = state.Alpha;
        var clip = state.Clip;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true } group:
                    alpha *= group.Alpha;
                    break;
                case RectMask { Enabled: true }:
                    clip = Intersect(clip, ScreenRect(transform, world, state.Camera));
                    break;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic)
            {
                DrawList.AddGraphic(graphic);
                mesh.Clear();
                mesh.Texture = graphic.MainTexture;
                graphic.PopulateMesh(mesh);
                drawer.Emit(batcher, mesh, graphic, world, alpha, clip, state.Camera);
            }
        }

        var children = transform.Children;
        var childState = new DrawState(world, alpha, clip, state.Camera);
        for (var i = 0; i < children.Count; i++)
        {
            DrawObject(children[i].SceneObject, childState, isSortingRoot: false);
        }
    }

    private static float InheritedAlpha(RectTransform? from)
    {
        var alpha = 1f;
        for (var t = from; t != null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group is { Enabled: true })
            {
                alpha *= group.Alpha;
            }
        }

        return alpha;
    }

    /// <summary>The clip of the rect masks at and above a transform, in screen pixels; null when none clips.</summary>
    internal static Rect? InheritedClip(RectTransform? from, Camera? camera)
    {
        Rect? clip = null;
        for (var t = from; t != null; t = t.Parent)
        {
            var mask = t.SceneObject.GetComponent<RectMask>();
            if (mask is { Enabled: true })
            {
                clip = Intersect(clip, ScreenRect(t, t.LocalToWorldMatrix, camera));
            }
        }

        return clip;
    }

    /// <summary>The screen-aligned box around a transform's rectangle.</summary>
    internal static Rect ScreenRect(RectTransform t, Matrix4x4 world, Camera? camera)
    {
        var r = t.Rect;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Span<Vector2> corners = [r.Min, new(r.XMin, r.YMax), r.Max, new(r.XMax, r.YMin)];
        foreach (var corner in corners)
        {
            var screen = Camera.WorldToScreen(camera, Vector3.Transform(new Vector3(corner, 0), world));
            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }

        return Rect.FromMinMax(min, max);
    }

    private static Rect? Intersect(Rect? clip, Rect rect) => clip is { } c ? c.Intersect(rect) : rect;

    private readonly record struct DrawState(Matrix4x4 World, float Alpha, Rect? Clip, Camera? Camera);
}
