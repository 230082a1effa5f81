/*
 * Connects one grid cell to the console: SetItemData stores and shows an entry, Start hooks up the
 * click, and onClick passes the stored entry to Panel_GM, whose add actions read it.
 */
using Game.UI;

/// <summary>A cell of the console's result grid; a click makes its entry the chosen one.</summary>
public sealed class GM_Item : Component
{
    public TextLabel nameText = null!;
    public int mItemDataIndex = -1;
    public GM_ItemData? gM_ItemData;

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "The grid hands every cell its place; a cell shows only its entry.")]
    public void SetItemData(GM_ItemData itemData, int itemIndex, int row, int column)
    {
        gM_ItemData = itemData;
        mItemDataIndex = itemIndex;
        nameText.Text = itemData.name;
    }

    /// <summary>
    /// Does nothing while the cell has no entry or no console window is found. The choice is stored
    /// before the search field is refreshed, so the refresh already works with the new entry.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "The pointer relay hands the clicked object, which is always this cell.")]
    public void onClick(SceneObject obj)
    {
        if (gM_ItemData != null && UIManager.Instance.GetWindow<Panel_GM>(false, false) is { } console)
        {
            console.chooseGMItemData = gM_ItemData;
            console.ReFreshSearchInputField();
        }
    }

    protected override void Start()
    {
        if (UIEventListener.Get(SceneObject) is { } listener)
        {
            listener.onClick = (go, _) => onClick(go);
        }
    }
}
