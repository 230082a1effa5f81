using System.Numerics;

/// <summary>The fan's targets: spacing capped by the row's width, an arc for the height and a tilt growing outwards.</summary>
public partial class FloatCardComponent
{
    /// <summary>A lone card's target, in front of the row.</summary>
    private static readonly Vector3 SingleCardTarget = new(0, -0.3f, 1);

    private const float BaseY = -0.3f;

    /// <summary>
    /// The signed slot of a card counted from the middle, positive left of it: the middle card of an odd row is 0; in
    /// an even row the two middle cards are +1 and −1 and no card is 0.
    /// </summary>
    public static int SlotFromMiddle(int index, int count)
    {
        var middle = count / 2;
        if (count % 2 != 0)
        {
            return middle - index;
        }

        var centre = middle - 0.5;
        var offset = centre - index;
        return (int)Math.Ceiling(Math.Abs(offset)) * (offset >= 0 ? 1 : -1);
    }

    /// <summary>Computes the targets for the current cards and puts every card there at once.</summary>
    public void SetInitCardTransform()
    {
        ComputeTargets(_mCardList.Count, _mTargetPositions, _mTargetRotations);
        for (var i = 0; i < _mCardList.Count; i++)
        {
            var card = _mCardList[i].Transform;
            card.LocalPosition = _mTargetPositions[i];
            card.Rotation = _mTargetRotations[i];
        }
    }

    /// <summary>Lays the row out at once from its degree settings as they are now, then lets it float.</summary>
    public void TestLayout()
    {
        RefreshRadians();
        SetInitCardTransform();
        PlayFloatCardAnim();
    }

    /// <summary>Fills both lists (emptied first) with the targets of that many cards.</summary>
    public void ComputeTargets(int count, List<Vector3> positions, List<Quaternion> rotations)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(rotations);
        positions.Clear();
        rotations.Clear();
        if (count == 1)
        {
            positions.Add(SingleCardTarget);
            rotations.Add(Quaternion.Identity);
        }

        if (count < 2)
        {
            return;
        }

        posXInterval = MathF.Min(cardInterval, 2 * handCardWith / (count - 1));
        intervalAng = angleIntervalMax / (count / 2);
        var even = count % 2 == 0;
        for (var i = 0; i < count; i++)
        {
            var t = Math.Clamp((float)i / (count - 1), 0, 1);
            var y = radRadis != 0 ? (radRadis * (MathF.Sin(startRad + (t * (endRad - startRad))) - 1)) + BaseY : BaseY;
            var slot = SlotFromMiddle(i, count);
            var x = even ? -posXInterval * (slot - ((slot > 0 ? 1 : -1) / 2f)) : -posXInterval * slot;
            positions.Add(new Vector3(x, y, 0));
            rotations.Add(Rotations.Euler(0, 0, intervalAng * slot));
        }
    }
}
