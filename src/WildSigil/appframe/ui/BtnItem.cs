namespace Game.UI;

/// <summary>A button in its click cool-down: seconds since the cool-down (re)started and its length.</summary>
public sealed class BtnItem(Button btn, float interval)
{
    public readonly Button btn = btn;
    public float timer;
    public float interval = interval;
    public bool waitClear;
}
