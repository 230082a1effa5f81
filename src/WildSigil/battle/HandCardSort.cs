/// <summary>How the hand is sorted: by rank (Count) or by suit (FlowerColor).</summary>
public enum HandCardSort
{
    None = 0,
    Count = 1,
    FlowerColor = 2,
}
