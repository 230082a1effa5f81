namespace Engine;

/// <summary>A recycling view of one item per line, along <see cref="Axis"/>: a list, or a carousel moved with <see cref="RecyclingView.ScrollToIndex"/>.</summary>
public sealed class RecyclingListView : RecyclingView
{
    [NonCloned]
    private Func<RecyclingListView, int, RecyclingViewItem?>? provider;

    /// <summary>The direction the items follow one another in.</summary>
    public RectAxis Axis { get; set; } = RectAxis.Vertical;

    private protected override RectAxis ScrollAxis => Axis;

    private protected override int CellsPerLine => 1;

    /// <summary>Starts the list with that many items and the provider that fills an item for an index (null: nothing there).</summary>
    public void Initialize(int itemCount, Func<RecyclingListView, int, RecyclingViewItem?> itemProvider)
    {
        ArgumentNullException.ThrowIfNull(itemProvider);
        provider = itemProvider;
        Begin(itemCount);
    }

    private protected override RecyclingViewItem? Provide(int index, int line, int cell) => provider?.Invoke(this, index);
}
