using System.Numerics;
using Game.UI;

/// <summary>Moving a card between its row and the row's drag layer, and placing its shadow by its place on screen.</summary>
public sealed partial class SectorCard
{
    private const float PopShadowScale = 0.93f;
    private const float IdleShadowScale = 0.98f;

    /// <summary>Into the row's drag layer, above everything in it; nothing for a row without one.</summary>
    public void SetTopLayer()
    {
        if (sectorCardComponent is { dragTransParent: { } layer })
        {
            Transform.SetParent(layer, worldPositionStays: true);
            Transform.SetAsLastSibling();
        }
    }

    /// <summary>Back under its row, in the row's order; a card that has left its row's list (played, given up) stays where it is.</summary>
    public void SetOriginLayer()
    {
        if (sectorCardComponent is not { } row || !row._mCardList.Contains(this))
        {
            return;
        }

        Transform.SetParent(row.Transform, worldPositionStays: true);
        row.SetCardSortSibling();
        TemraDebug.Log("SetOriginLayer:beginSortSlibing", LogColor);
    }

    /// <summary>The shadow falls away from the screen's vertical centre line, and lower the higher the card is.</summary>
    public void SetShadowPos(Vector2 screenPosition, float shadowMaxOffsetX, float shadowMaxOffsetY, float originOffsetY)
    {
        if (baseCardItem.Shadow is not { } shadow)
        {
            return;
        }

        var halfWidth = Screen.Width / 2f;
        shadow.LocalPosition = new Vector3(
            (halfWidth - screenPosition.X) / halfWidth * shadowMaxOffsetX,
            originOffsetY - (MathF.Abs(screenPosition.Y / Screen.Height) * shadowMaxOffsetY),
            0);
    }

    /// <summary>The shadow of a pressed or dragged card; (0, 0) means the card's own place on screen.</summary>
    public void SetShadowPosOnPop(Vector2 screenPosition)
    {
        var timings = AnimManager.Instance.animSpeedConfig;
        if (screenPosition == Vector2.Zero)
        {
            screenPosition = ScreenPoint();
        }

        SetShadowScale(PopShadowScale);
        SetShadowPos(screenPosition, timings.shadowMaxOffsetXDrag, timings.shadowMaxOffsetYDrag, timings.originOffsetYDrag);
    }

    public void SetShadowPosOnIdle()
    {
        var timings = AnimManager.Instance.animSpeedConfig;
        SetShadowScale(IdleShadowScale);
        SetShadowPos(ScreenPoint(), timings.shadowMaxOffsetXIdle, timings.shadowMaxOffsetYIdle, timings.originOffsetYIdle);
    }

    public void SetShadowPosOnScore()
    {
        var timings = AnimManager.Instance.animSpeedConfig;
        SetShadowScale(PopShadowScale);
        SetShadowPos(ScreenPoint(), timings.shadowMaxOffsetXScore, timings.shadowMaxOffsetYDrag, timings.originOffsetYDrag);
    }

    private static Color LogColor => new(255 / 255f, 235 / 255f, 4 / 255f);

    private Vector2 ScreenPoint() => transRoot.ToScreenPoint(UIManager.InstanceNotAutoCreate.OrNull()?.uiCamera);

    private void SetShadowScale(float scale)
    {
        if (baseCardItem.Shadow is { } shadow)
        {
            shadow.LocalScale = new Vector3(scale, scale, scale);
        }
    }
}
