/*
 * A caller collects a scene or a subtree, calls Run, and may collect again, since each collection
 * empties the lists first. Run finishes the horizontal axis before it starts the vertical one,
 * because heights can depend on final widths: a grid derives its row count from the columns that
 * fit its width. Within an axis, preferred sizes travel up the tree and actual sizes travel down.
 * Scrolling is settled last, and only on request.
 */
namespace Engine;

/// <summary>
/// One run of the layout system over a part of the scene: layout groups and content size fitters, then the scroll
/// views and recycling views that depend on the sizes they leave behind. Controllers are collected parents first
/// (fitters before groups on one object), so walking the list backwards is bottom-up.
/// </summary>
internal sealed class LayoutPass
{
    private readonly List<Component> controllers = [];
    private readonly List<ScrollView> scrollViews = [];
    private readonly List<RecyclingView> recyclingViews = [];

    /// <summary>
    /// Lets UILayout.Rebuild see that its shared pass is in use and take a new one, so a nested
    /// rebuild doesn't clear the lists being walked.
    /// </summary>
    public bool IsRunning { get; private set; }

    /// <summary>Live in the scene and not about to be destroyed.</summary>
    public static bool IsLive(Component component) => component.IsActiveAndEnabled && !component.IsDestroyPending;

    public void CollectScene(Scene scene)
    {
        Clear();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i]);
        }
    }

    public void CollectSubtree(RectTransform root)
    {
        Clear();
        Collect(root.SceneObject);
    }

    public void Clear()
    {
        controllers.Clear();
        scrollViews.Clear();
        recyclingViews.Clear();
    }

    public void Run(bool settleScrolling)
    {
        IsRunning = true;
        try
        {
            Arrange(RectAxis.Horizontal);
            Arrange(RectAxis.Vertical);
            if (settleScrolling)
            {
                SettleScrolling();
            }
        }
        finally
        {
            IsRunning = false;
        }
    }

    private void Collect(SceneObject obj)
    {
        // An inactive object ends the descent for its whole subtree; a disabled component only
        // drops out itself, and the children are still visited.
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var components = obj.Components;
        // Fitters get a loop of their own so that they precede the groups whatever the component
        // order: a group must arrange its children inside the size its fitter has just set.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ContentSizeFitter fitter && IsLive(fitter))
            {
                controllers.Add(fitter);
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case LayoutGroup group when IsLive(group):
                    group.CollectChildren();
                    controllers.Add(group);
                    break;
                case ScrollView scroll when IsLive(scroll):
                    scrollViews.Add(scroll);
                    break;
                case RecyclingView recycling when IsLive(recycling):
                    recyclingViews.Add(recycling);
                    break;
            }
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i].SceneObject);
        }
    }

    private void Arrange(RectAxis axis)
    {
        for (var i = controllers.Count - 1; i >= 0; i--)
        {
            if (controllers[i] is LayoutGroup group)
            {
                try
                {
                    group.CalculateLayout(axis);
                }
                catch (Exception e)
                {
                    // One failing group is logged and the others still run; it keeps the preferred
                    // size it last set, which its parents then read.
                    Log.Exception(e, $"{group.GetType().Name}.{nameof(LayoutGroup.CalculateLayout)} on '{group.Name}'");
                }
            }
        }

        for (var i = 0; i < controllers.Count; i++)
        {
            var controller = controllers[i];
            try
            {
                if (controller is LayoutGroup group)
                {
                    group.ArrangeChildren(axis);
                }
                else
                {
                    ((ContentSizeFitter)controller).Fit(axis);
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{controller.GetType().Name} layout on '{controller.Name}'");
            }
        }
    }

    private void SettleScrolling()
    {
        // Three separate loops, so that all recycling content is sized before any scroll view
        // settles, and items are shown only after the last one has.
        foreach (var view in recyclingViews)
        {
            view.SizeContent();
        }

        foreach (var scroll in scrollViews)
        {
            scroll.Settle();
        }

        foreach (var view in recyclingViews)
        {
            view.ShowVisibleItems();
        }
    }
}
