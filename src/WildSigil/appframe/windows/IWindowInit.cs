namespace Game.UI;

/// <summary>A component inside a window that wants to hear when its window has been created and registered.</summary>
public interface IWindowInit
{
    void OnWindowInitEnd();
}
