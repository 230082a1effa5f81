/*
 * Turns one pointer's events into a drag. The start records the card's place, rotation and grip;
 * each move derives a target position and angle from them, stored in fields rather than applied to
 * the transform here; the drop hands the card to its row to settle. Meanwhile isDrag keeps the
 * row's layout off the card, and isHome refuses drag events until the settling ends.
 */
using System.Numerics;

/// <summary>Dragging a card: it follows the finger with the grip of the start, tilts with the finger's speed and re-sorts its row.</summary>
public sealed partial class SectorCard
{
    private const float MaxDragTilt = 40;

    public Vector3 mousePos;
    public Vector3 transBeginDrag;
    public float beginDragPosX;
    public Quaternion beginDragRotate = Quaternion.Identity;
    public float dragingPosX;
    public float offsetXLastDrag;
    public Vector3 endPos;
    public Quaternion endAngle = Quaternion.Identity;

    /// <summary>Horizontal distance to the finger's target under which the card turns back to its start rotation.</summary>
    public float dragThreshold = 0.1f;

    /// <summary>Turning rate factor during a drag, per real second.</summary>
    public float dragSpeed = 6;

    public void OnBeginDrag(PointerEventData e)
    {
        if (DisableDrag || IsAnotherCardDragged())
        {
            return;
        }

        baseCardItem.OnBeginDrag(e);
        if (isHome || isDrag || e.PointerId != pointId)
        {
            return;
        }

        var t = Transform;
        transBeginDrag = t.Position;
        beginDragPosX = t.LocalPosition.X;
        dragingPosX = e.Position.X;
        beginDragRotate = t.Rotation;
        SetTopLayer();
        isDrag = true;
        if (sectorCardComponent is { } row)
        {
            row.currentDragCard = this;
        }

        t.ScreenPointToWorldPoint(e.Position, e.PressEventCamera, out mousePos);
    }

    public void OnDrag(PointerEventData e)
    {
        if (DisableDrag || IsAnotherCardDragged() || isHome || e.PointerId != pointId || !isPointDown)
        {
            return;
        }

        SetShadowPosOnPop(e.Position);
        var t = Transform;
        t.ScreenPointToWorldPoint(e.Position, e.PressEventCamera, out var finger);
        // The card shifts by the finger's travel since the start, which keeps the grip: a finger 3
        // units right of mousePos puts the target 3 units right of transBeginDrag, at unchanged
        // depth.
        endPos = new Vector3(finger.X - mousePos.X + transBeginDrag.X, finger.Y - mousePos.Y + transBeginDrag.Y, transBeginDrag.Z);
        // Measured from the previous event, not from the start: 60 to the right gives -60, clamped
        // to -40, or +40 on a card seen from the back.
        var tilt = Math.Clamp(dragingPosX - e.Position.X, -MaxDragTilt, MaxDragTilt);
        if (cardRotateType == CardRotateType.Back)
        {
            tilt = -tilt;
        }

        offsetXLastDrag = tilt;
        endAngle = Rotations.Euler(Rotations.ToEuler(beginDragRotate) with { Z = tilt });
        // Each full spacing travelled re-sorts the row, and counting restarts there. With the
        // default settings 8 cards are 2 × 370 / 7, about 105.7, apart.
        if (sectorCardComponent is { } row && MathF.Abs(t.LocalPosition.X - beginDragPosX) >= row.posXInterval)
        {
            beginDragPosX = t.LocalPosition.X;
            row.SetCardSortXOnDrag(null);
        }

        dragingPosX = e.Position.X;
    }

    /// <summary>The drop: the card settles into its slot and takes input again once it has.</summary>
    public void OnEndDrag(PointerEventData e)
    {
        if (DisableDrag || IsAnotherCardDragged() || isHome || !isDrag || e.PointerId != pointId)
        {
            return;
        }

        // Cleared before the sibling order is set, since that skips dragged cards.
        isDrag = false;
        isHome = true;
        if (sectorCardComponent is not { } row)
        {
            // With no row there is no settling whose callback would end isHome.
            isHome = false;
            return;
        }

        row.currentDragCard = null;
        if (cardLayerType == CardLayerType.Manual && baseCardItem.IsChoose)
        {
            SetTopLayer();
        }
        else
        {
            row.SetCardSortSibling();
        }

        row.SortCardPostionARotateOnEndDrag(this, () => isHome = false);
    }

    private bool IsAnotherCardDragged() => sectorCardComponent is { currentDragCard: { } dragged } && dragged != this;
}
