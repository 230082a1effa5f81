/// <summary>How a level is entered (or left).</summary>
public enum LevelOpenType
{
    None = 0,
    New = 1,
    Revive = 2,
    Next = 3,
    Quit = 4,
    Reset = 5,
    Continue = 6,
}
