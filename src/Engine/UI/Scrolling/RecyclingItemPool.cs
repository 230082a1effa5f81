namespace Engine;

/// <summary>The items a recycling view took back, waiting per template for reuse, and the cloning of new ones.</summary>
internal sealed class RecyclingItemPool
{
    private readonly Dictionary<string, Stack<RecyclingViewItem>> waiting = [];

    /// <summary>A waiting item of that template, else a clone of the template under the content; it comes back active.</summary>
    public RecyclingViewItem? Take(RecyclingView view, string templateName, RectTransform content)
    {
        RecyclingViewItem? item = null;
        if (waiting.TryGetValue(templateName, out var stack))
        {
            while (stack.Count > 0 && item == null)
            {
                item = stack.Pop();
            }
        }

        if (item == null)
        {
            if (FindTemplate(view.ItemTemplates, templateName) is not { } template)
            {
                Log.Error($"Recycling view '{view.Name}' has no item template '{templateName}'.");
                return null;
            }

            item = SceneObject.Instantiate(template, content).GetOrAddComponent<RecyclingViewItem>();
            item.View = view;
            item.TemplateName = templateName;
        }

        item.SceneObject.SetActive(true);
        return item;
    }

    /// <summary>Deactivates the item and keeps it for the next <see cref="Take"/> of its template.</summary>
    public void Give(RecyclingViewItem item)
    {
        item.Index = -1;
        item.SceneObject.SetActive(false);
        if (!waiting.TryGetValue(item.TemplateName, out var stack))
        {
            stack = new Stack<RecyclingViewItem>();
            waiting[item.TemplateName] = stack;
        }

        stack.Push(item);
    }

    private static SceneObject? FindTemplate(List<SceneObject> templates, string templateName)
    {
        foreach (var template in templates)
        {
            if (template != null && template.Name == templateName)
            {
                return template;
            }
        }

        return null;
    }
}
