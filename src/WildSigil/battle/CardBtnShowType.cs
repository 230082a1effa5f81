/// <summary>The action buttons a card view shows; a Disable bit shows its button greyed out.</summary>
[Flags]
public enum CardBtnShowType
{
    None = 0,
    Save = 1,
    SaveDisable = 2,
    Remove = 4,
    RemoveDisable = 8,
    Use = 16,
    UseDisable = 32,
}
