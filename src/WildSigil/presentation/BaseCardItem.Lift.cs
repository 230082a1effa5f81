using System.Numerics;
using Game.Sound;

/// <summary>Choosing and unchoosing a view: the root lifts or lowers with a small wiggle, with its sound.</summary>
public abstract partial class BaseCardItem
{
    private const float WiggleDegrees = 1.4f;
    private const float WiggleStepSeconds = 0.05f;
    private const float LiftSeconds = 0.1f;

    [NonCloned]
    private TweenSequence? wiggle;

    [NonCloned]
    private Tween? liftMove;

    /// <summary>Lowers the view (its sound plays whether or not asked).</summary>
    public virtual void DownPos(bool isPlaySound)
    {
        isCanClick = false;
        IsChoose = false;
        PlayClickAnim(false);
        PlaySound(SoundDefine.cardNoSelect);
    }

    /// <summary>Lifts the view (its sound plays whether or not asked).</summary>
    public virtual void UpPos(bool isPlaySound)
    {
        isCanClick = false;
        IsChoose = true;
        PlayClickAnim(true);
        PlaySound(SoundDefine.cardSelect);
    }

    /// <summary>
    /// Moves the root to its lifted height (more on the reward screen) or back to 0 in 0.1 s while it wiggles about z,
    /// in game time; the view takes taps again when the move is done.
    /// </summary>
    public void PlayClickAnim(bool isUp)
    {
        var height = !isUp ? 0 : IsUseInternalClick ? offsetY : offsetY * rewardOffsetScale;

        // A wiggle cut short would leave its tilt behind as the next wiggle's rest angle.
        wiggle?.Kill(complete: true);
        liftMove?.Kill();
        var origin = root.LocalEulerAngles;
        wiggle = Tweens.Sequence()
            .Append(root.AnimateLocalRotation(origin + new Vector3(0, 0, WiggleDegrees), WiggleStepSeconds))
            .Append(root.AnimateLocalRotation(origin - new Vector3(0, 0, WiggleDegrees), WiggleStepSeconds))
            .Append(root.AnimateLocalRotation(origin, WiggleStepSeconds))
            .WithTarget(root);
        liftMove = root.AnimateLocalY(height, LiftSeconds).WhenCompleted(() => isCanClick = true);
    }
}
