namespace Engine;

/// <summary>The layout system's entry points for code: preferred sizes and an immediate layout of a part of the tree.</summary>
public static class UILayout
{
    private static readonly LayoutPass Immediate = new();

    /// <summary>
    /// The size an object asks for along an axis: the largest of its layout group's and its text's preferred sizes,
    /// or its current size when it has neither.
    /// </summary>
    public static float GetPreferredSize(RectTransform rect, RectAxis axis)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var found = false;
        var preferred = 0f;
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var size = components[i] switch
            {
                LayoutGroup group when LayoutPass.IsLive(group) => group.GetPreferredSize(axis),
                TextLabel text when LayoutPass.IsLive(text) => axis == RectAxis.Horizontal ? text.PreferredWidth : text.PreferredHeight,
                _ => float.NaN,
            };
            if (!float.IsNaN(size))
            {
                preferred = found ? MathF.Max(preferred, size) : size;
                found = true;
            }
        }

        return found ? preferred : axis == RectAxis.Horizontal ? rect.Size.X : rect.Size.Y;
    }

    /// <summary>Runs the layout groups and fitters at and below the object now, so its sizes are final before the frame's layout step.</summary>
    public static void Rebuild(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var pass = Immediate.IsRunning ? new LayoutPass() : Immediate;
        pass.CollectSubtree(root);
        pass.Run(settleScrolling: false);
        pass.Clear();
    }
}
