namespace General;

/// <summary>Directions a follower may move; only UPDOWN, LEFTRIGHT and EVERY move anything.</summary>
public enum DirEnum
{
    UP = 0,
    DOWN = 1,
    LEFT = 2,
    RIGHT = 3,
    FORWARD = 4,
    BACK = 5,
    UPDOWN = 6,
    LEFTRIGHT = 7,
    FORWARDBACK = 8,
    EVERY = 9,
}
