/// <summary>Which way a card faces; a card seen from the back mirrors every tilt.</summary>
public enum CardRotateType
{
    Front = 0,
    Back = 1,
}
