/// <summary>Whether a chosen card returns to its row's sibling order after a drop (Auto) or to the drag layer (Manual).</summary>
public enum CardLayerType
{
    Auto = 0,
    Manual = 1,
}
