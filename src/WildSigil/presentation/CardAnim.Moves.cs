using System.Numerics;

/// <summary>The card's moves between slots: re-lays, dealing in, laying into the played row and settling after a drop.</summary>
public sealed partial class CardAnim
{
    private const float PlayedBodyScale = 1.3f;
    private const float DropOvershoot = 50;

    /// <summary>
    /// Re-lays the card toward a slot: it tilts toward its travel, moves there, then straightens. Toward the slot it
    /// sits in nothing happens, unless a settle after a drop is running, which this move then replaces.
    /// </summary>
    public void PlaySortAnim(SectorCard toChangeMove, Vector3 initPosTo, Quaternion initRotate, float duration, float cardResetRotateSpeed, Action? callBack, bool isIgnoreTimeScale)
    {
        ArgumentNullException.ThrowIfNull(toChangeMove);
        SetInitRotateWithType(toChangeMove, ref initRotate);
        if (IsInitInfoChange(initRotate, initPosTo))
        {
            if (!isEndDragAnim)
            {
                return;
            }

            toChangeMove.isHome = false;
        }
        else if (isEndDragAnim)
        {
            toChangeMove.isHome = false;
        }

        endDragSequence?.Kill();
        var card = toChangeMove.Transform;
        Tweens.Kill(card);
        var local = card.LocalEulerAngles;
        card.Rotation = Rotations.Euler(local.X, local.Y, TravelTilt(toChangeMove, initPosTo.X));
        card.AnimatePosition(RowPoint(toChangeMove, initPosTo), duration).InRealTime(isIgnoreTimeScale).WhenCompleted(() =>
        {
            toChangeMove.SetShadowPosOnIdle();
            var settled = card.LocalEulerAngles;
            card.AnimateLocalRotation(settled with { Z = 0 }, cardResetRotateSpeed).InRealTime(isIgnoreTimeScale).WhenCompleted(() =>
            {
                callBack?.Invoke();
                isEndDragAnim = false;
                SetLastInfo(initRotate, initPosTo, card.Position);
            });
        });
    }

    /// <summary>
    /// Deals the card into its slot or re-sorts it there: a flying card tilts, flies and grows to its size, then
    /// straightens; a placed card is put there at once. Then the row floats again, and a card dealt dissolving burns in.
    /// </summary>
    public async Task PlaySortAnimOnGetCard(SectorCard toChangeMove, Vector3 initPosTo, Quaternion initRotate, float duration, float cardResetRotateSpeed, bool isPlayDissolve, bool isCheckPos, bool isGetMode)
    {
        ArgumentNullException.ThrowIfNull(toChangeMove);
        SetInitRotateWithType(toChangeMove, ref initRotate);
        if (isCheckPos && IsInitInfoChange(initRotate, initPosTo))
        {
            return;
        }

        var card = toChangeMove.Transform;
        Tweens.Kill(card);
        try
        {
            if (toChangeMove.getCardSortType == GetCardSortType.Flah)
            {
                card.Position = RowPoint(toChangeMove, initPosTo);
            }
            else
            {
                await FlyIn(toChangeMove, initPosTo, duration, cardResetRotateSpeed, isGetMode);
            }

            toChangeMove.sectorCardComponent.OrNull()?.PlayFloatCardAnim();
            toChangeMove.SetShadowPosOnIdle();
            SetLastInfo(initRotate, initPosTo, card.Position);
        }
        finally
        {
            if (isPlayDissolve)
            {
                BurnIn(toChangeMove.baseCardItem);
            }
        }
    }

    /// <summary>Into the played row: the card tilts toward its slot, its body shrinks to the played size, and it straightens on arrival.</summary>
    public void PlaySortOutCardAnim(SectorCard toChangeMoveSec, Vector3 initPosTo, Quaternion initRotate, float duration, float cardResetRotateSpeed, Action? callBack)
    {
        ArgumentNullException.ThrowIfNull(toChangeMoveSec);
        SetInitRotateWithType(toChangeMoveSec, ref initRotate);
        if (IsInitInfoChange(initRotate, initPosTo))
        {
            return;
        }

        var card = toChangeMoveSec.Transform;
        Tweens.Kill(card);
        toChangeMoveSec.cardRotateType = CardRotateType.Front;
        var tilt = card.LocalPosition.X >= initPosTo.X ? angleMove : -angleMove;
        card.AnimateLocalRotation(new Vector3(0, 0, tilt), duration);
        toChangeMoveSec.transRoot.AnimateScale(PlayedBodyScale, duration);
        card.AnimateLocalPosition(initPosTo, duration).WhenCompleted(() =>
        {
            callBack?.Invoke();
            toChangeMoveSec.SetShadowPosOnIdle();
            card.AnimateLocalRotation(Quaternion.Identity, cardResetRotateSpeed)
                .WhenCompleted(() => SetLastInfo(initRotate, initPosTo, card.Position));
        });
    }

    /// <summary>
    /// The settle after a drop, in real time: the card straightens, overshoots its slot by a little in the direction it
    /// travels, then lands; the callback frees it for input.
    /// </summary>
    public void PlaySortOnEndDragAnim(SectorCard toChangeMove, Vector3 initPosTo, Quaternion initRotate, Action? callBack)
    {
        ArgumentNullException.ThrowIfNull(toChangeMove);
        isEndDragAnim = true;
        SetInitRotateWithType(toChangeMove, ref initRotate);
        var card = toChangeMove.Transform;
        var startY = RowLocal(toChangeMove).Y;
        card.AnimateLocalRotation(new Vector3(0, Rotations.ToEuler(card.Rotation).Y, 0), sortEndDragDuration).InRealTime();
        rotateTweener?.Kill();
        Transform.AnimateLocalRotation(initRotate, sortEndDragDuration).InRealTime();
        var overshoot = initPosTo with { Y = initPosTo.Y >= startY ? initPosTo.Y + DropOvershoot : initPosTo.Y - DropOvershoot };
        endDragSequence?.Kill();
        endDragSequence = Tweens.Sequence()
            .Append(card.AnimatePosition(RowPoint(toChangeMove, overshoot), sortEndDragDuration))
            .Append(card.AnimatePosition(RowPoint(toChangeMove, initPosTo), sortEndDragDuration))
            .AppendCall(() =>
            {
                callBack?.Invoke();
                SetLastInfo(initRotate, initPosTo, card.Position);
                isEndDragAnim = false;
            })
            .InRealTime();
    }

    /// <summary>A slot position of the card's row as a world position.</summary>
    private static Vector3 RowPoint(SectorCard card, Vector3 slot) =>
        card.sectorCardComponent is { } row ? row.Transform.TransformPoint(slot) : slot;

    /// <summary>The card's place in its row's own space, whichever layer it is drawn in.</summary>
    private static Vector3 RowLocal(SectorCard card) =>
        card.sectorCardComponent is { } row ? row.Transform.InverseTransformPoint(card.Transform.Position) : card.Transform.LocalPosition;

    private async Task FlyIn(SectorCard toChangeMove, Vector3 initPosTo, float duration, float cardResetRotateSpeed, bool isGetMode)
    {
        var card = toChangeMove.Transform;
        var euler = card.LocalEulerAngles;
        var fromX = RowLocal(toChangeMove).X;
        var tilt = ApproximatelyEqual(fromX, initPosTo.X)
            ? angleMove * (initPosTo.X >= 0 ? 1 : -1) * (isGetMode ? 1 : -1)
            : (initPosTo.X >= fromX ? 1 : -1) * angleMove;
        var yaw = euler.Y;
        if (toChangeMove.cardRotateType == CardRotateType.Front)
        {
            yaw = 0;
            tilt = -tilt;
        }

        card.LocalEulerAngles = new Vector3(euler.X, yaw, tilt);
        _ = card.AnimatePosition(RowPoint(toChangeMove, initPosTo), duration);
        await card.AnimateScale(Vector3.One, duration);
        await card.AnimateLocalRotation(new Vector3(card.LocalEulerAngles.X, yaw, 0), cardResetRotateSpeed);
    }

    /// <summary>A card dealt dissolving comes in from fully burnt; its dissolve material then goes back to the pool.</summary>
    private static void BurnIn(BaseCardItem view)
    {
        if (view.BackGround.Material is not { } burning)
        {
            return;
        }

        burning.AnimateFloat(AnimManager.BurnAmount, 0, Timings.cardDissolveSpeed).WhenCompleted(() =>
        {
            AnimManager.Instance.PushDissolveMat(burning);
            view.SetCardMaterial(view.originDissolveMat);
        });
    }

    private static bool ApproximatelyEqual(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    private float TravelTilt(SectorCard card, float targetX)
    {
        var tilt = RowLocal(card).X >= targetX ? angleMove : -angleMove;
        return card.cardRotateType == CardRotateType.Back ? -tilt : tilt;
    }
}
