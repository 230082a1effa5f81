/// <summary>Which way the tip bubble's tail points.</summary>
public enum TipsArrow
{
    Down = 0,
    Left = 1,
}
