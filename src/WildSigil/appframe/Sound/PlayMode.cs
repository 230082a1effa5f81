namespace Game;

/// <summary>When a requested effect starts: at once, in the frame pass, or in the late frame pass.</summary>
public enum PlayMode
{
    Immediate = 0,
    Update = 1,
    LateUpdate = 2,
}
