namespace Engine;

/// <summary>A recycling view of rows of <see cref="ColumnCount"/> cells that scrolls up and down.</summary>
public sealed class RecyclingGridView : RecyclingView
{
    [NonCloned]
    private Func<RecyclingGridView, int, int, int, RecyclingViewItem?>? provider;

    private int columnCount = 1;

    public int ColumnCount
    {
        get => columnCount;
        set => columnCount = Math.Max(1, value);
    }

    private protected override RectAxis ScrollAxis => RectAxis.Vertical;

    private protected override int CellsPerLine => columnCount;

    /// <summary>Starts the grid with that many cells and the provider that fills a cell for (grid, index, row, column) (null: nothing there).</summary>
    public void Initialize(int itemCount, Func<RecyclingGridView, int, int, int, RecyclingViewItem?> itemProvider)
    {
        ArgumentNullException.ThrowIfNull(itemProvider);
        provider = itemProvider;
        Begin(itemCount);
    }

    private protected override RecyclingViewItem? Provide(int index, int line, int cell) => provider?.Invoke(this, index, line, cell);
}
