using System.Numerics;

/// <summary>
/// The per-card animation component, on the inner part of a card view: it moves the card between slots of its row
/// (the card's own transform) and floats the inner part idly in its slot. It remembers the slot it last settled into,
/// so a re-lay toward that slot does nothing.
/// </summary>
public sealed partial class CardAnim : Component
{
    /// <summary>Two slots are the same when angles and positions each differ by a squared distance below this.</summary>
    private const float SameSlotTolerance = 1e-10f;

    /// <summary>Tilt in degrees of a card travelling between slots.</summary>
    public float angleMove = 15;

    /// <summary>Duration of each step of the settle after a drop.</summary>
    public float sortEndDragDuration = 0.12f;

    public Quaternion initStartRotate = Quaternion.Identity;
    public Quaternion startRotate = Quaternion.Identity;
    public Vector3 initEuler;
    public Vector3 InitPos;
    public Vector3 cardPos;
    public Quaternion endRotate = Quaternion.Identity;

    [NonCloned]
    public Tween? moveTweener;

    [NonCloned]
    public Tween? rotateTweener;

    [NonCloned]
    public TweenSequence? endDragSequence;

    /// <summary>The settle after a drop is running.</summary>
    public bool isEndDragAnim;

    private static AnimSpeedConfig Timings => AnimManager.Instance.animSpeedConfig;

    /// <summary>Forgets the settled slot.</summary>
    public void SetInitInfo()
    {
        InitPos = Vector3.Zero;
        initStartRotate = Quaternion.Identity;
        initEuler = Vector3.Zero;
        isEndDragAnim = false;
    }

    public void SetLastInfo(Quaternion initRotate, Vector3 initPosTo, Vector3 cardPos)
    {
        initStartRotate = initRotate;
        initEuler = Rotations.ToEuler(initRotate);
        InitPos = initPosTo;
        this.cardPos = cardPos;
    }

    /// <summary>True when the slot is the one the card last settled into (callers then skip their move).</summary>
    public bool IsInitInfoChange(Quaternion initRotate, Vector3 initPosTo) =>
        Vector3.DistanceSquared(Rotations.ToEuler(initRotate), initEuler) < SameSlotTolerance
        && Vector3.DistanceSquared(initPosTo, InitPos) < SameSlotTolerance;

    /// <summary>A card seen from the back leans the other way.</summary>
    public static void SetInitRotateWithType(SectorCard card, ref Quaternion initRotate)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (card.cardRotateType == CardRotateType.Back)
        {
            var euler = Rotations.ToEuler(initRotate);
            initRotate = Rotations.Euler(euler with { Z = -euler.Z });
        }
    }

    /// <summary>Stops the idle bob (and, unless only the bob, the swing, straightening the inner part); the inner part goes back to its place.</summary>
    public void PauseFloatAnim(bool isOnlyStopMove)
    {
        moveTweener?.Kill();
        if (!isOnlyStopMove)
        {
            rotateTweener?.Kill();
            Transform.LocalEulerAngles = Vector3.Zero;
        }

        Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>The idle swing and bob, while they run, start over from their beginning.</summary>
    public void RestartFloatAnim()
    {
        moveTweener?.Restart();
        rotateTweener?.Restart();
    }

    /// <summary>
    /// The idle float: the inner part swings about its slot's tilt and bobs, in real time, for ever; neighbouring cards
    /// swing opposite ways and the middle card of an odd row swings evenly both ways.
    /// </summary>
    public void PlayCardFloatAnim(SectorCard sectorCard, int selfIndex, int groupCount, Quaternion initRotate, Vector3 initPosTo)
    {
        ArgumentNullException.ThrowIfNull(sectorCard);
        if (sectorCard.DisableFloat)
        {
            return;
        }

        SetInitRotateWithType(sectorCard, ref initRotate);
        if (rotateTweener is { IsActive: true } && IsInitInfoChange(initRotate, initPosTo) && !isEndDragAnim)
        {
            return;
        }

        startRotate = initRotate;
        var fromMiddle = FloatCardComponent.SlotFromMiddle(selfIndex, groupCount);
        var angle = Timings.rotateAngle;
        var euler = Rotations.ToEuler(startRotate);
        if (fromMiddle != 0)
        {
            var side = fromMiddle > 0 ? 1 : -1;
            var swing = fromMiddle % 2 != 0 ? side * angle : -side * angle;
            endRotate = Rotations.Euler(euler with { Z = euler.Z + swing });
        }
        else
        {
            startRotate = Rotations.Euler(euler with { Z = euler.Z - (angle / 2) });
            endRotate = Rotations.Euler(euler with { Z = euler.Z + (angle / 2) });
        }

        PlayFloatAnimHandCard();
    }

    public void PlayFloatAnimHandCard()
    {
        moveTweener?.Kill();
        rotateTweener?.Kill();
        var seconds = Timings.rotateDuration;
        var inner = Transform;
        inner.LocalRotation = startRotate;
        rotateTweener = inner.AnimateLocalRotation(endRotate, seconds)
            .WithEasing(Easing.Linear).Loop(-1, LoopStyle.BackAndForth).InRealTime();
        inner.LocalPosition = inner.LocalPosition with { Y = 0 };
        moveTweener = inner.AnimateLocalY(Timings.floatY, seconds)
            .WithEasing(Easing.Linear).Loop(-1, LoopStyle.BackAndForth).InRealTime();
    }
}
