namespace Engine;

/// <summary>Marks an object a recycling view made from one of its item templates, and the data index it shows now.</summary>
public sealed class RecyclingViewItem : Component
{
    [NonCloned]
    private RecyclingView? view;

    [NonCloned]
    private string templateName = string.Empty;

    [NonCloned]
    private int index = -1;

    /// <summary>The view the item belongs to.</summary>
    public RecyclingView? View
    {
        get => view;
        internal set => view = value;
    }

    /// <summary>The name of the template it was made from.</summary>
    public string TemplateName
    {
        get => templateName;
        internal set => templateName = value;
    }

    /// <summary>The data index it shows; -1 while it waits for reuse.</summary>
    public int Index
    {
        get => index;
        internal set => index = value;
    }
}
