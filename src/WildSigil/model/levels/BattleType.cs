/// <summary>A level with its own level row, or an endless level of its section.</summary>
public enum BattleType
{
    None = 0,
    Common = 1,
    Endless = 2,
}
