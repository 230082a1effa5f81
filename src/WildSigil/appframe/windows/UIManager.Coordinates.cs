using System.Numerics;

namespace Game.UI;

/// <summary>Points between the scene's camera, the screen (pixels from the bottom left) and the UI.</summary>
public sealed partial class UIManager
{
    /// <summary>The world point lies in the left half of the screen as the game camera sees it.</summary>
    public bool IsLeft(Vector3 worldP) => Camera.WorldToScreen(GameCamera, worldP).X < Screen.Width / 2f;

    /// <summary>The world point lies in the upper half of the screen as the game camera sees it.</summary>
    public bool IsUp(Vector3 worldP) => Camera.WorldToScreen(GameCamera, worldP).Y > Screen.Height / 2f;

    /// <summary>Seen through the game camera, back into the world through the UI camera, on the UI's plane.</summary>
    public Vector3 TranslatePoint(Vector3 worldP)
    {
        var screen = Camera.WorldToScreen(GameCamera, worldP);
        var world = Camera.ScreenToWorld(m_uiCamera, screen);
        return world with { Z = m_CanvasParent.Position.Z };
    }

    /// <summary>The target's position as a local point of the parent's rectangle, both seen through the UI camera.</summary>
    public Vector2 TranslateLocalPosition(RectTransform parent, RectTransform target)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(target);
        parent.ScreenPointToLocalPoint(target.ToScreenPoint(m_uiCamera), m_uiCamera, out var local);
        return local;
    }

    /// <summary>Seen through the scene's main camera, back into the world through the UI camera.</summary>
    public Vector3 ConvertWorldPosToUIPos(Vector3 worldPos) =>
        Camera.ScreenToWorld(m_uiCamera, Camera.WorldToScreen(Camera.Main, worldPos));
}
