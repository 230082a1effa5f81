using System.Numerics;

/// <summary>The wobble many shows share: a swing out and back with a squash, ending straight at the card's own size.</summary>
public sealed partial class AnimManager
{
    private const float SwimGrow = 1.14f;
    private const float SwimSquash = 0.9f;

    /// <summary>
    /// Turns the card to +10° while it grows ×1.14, squashes it to ×0.9 and swings it to −10°, back to its size and
    /// +5°, −3°, then straight (a random mirror flips every swing); completes after duration + 3 × duration2.
    /// </summary>
    public Task PlayCardSwimAnim(RectTransform cardTran, bool isRandomLeftRight, float duration, float duration2)
    {
        if (IsMissing(cardTran, "the wobbling card"))
        {
            return Task.CompletedTask;
        }

        var side = isRandomLeftRight && RandomDraws.Global.Range(0, 2) == 0 ? -1 : 1;
        var origin = cardTran.LocalScale;
        Tweens.Sequence()
            .Append(cardTran.AnimateLocalRotation(Swing(side * 10), duration))
            .Join(cardTran.AnimateScale(origin * SwimGrow, duration))
            .AppendCall(() => cardTran.LocalScale = origin * SwimSquash)
            .Append(cardTran.AnimateLocalRotation(Swing(side * -10), duration2))
            .AppendCall(() => cardTran.LocalScale = origin)
            .Append(cardTran.AnimateLocalRotation(Swing(side * 5), duration2))
            .Append(cardTran.AnimateLocalRotation(Swing(side * -3), duration2))
            .AppendCall(() => cardTran.LocalRotation = Quaternion.Identity)
            .WithTarget(cardTran);
        return Wait(duration + (3 * duration2));
    }

    private static Vector3 Swing(float degrees) => new(0, 0, degrees);
}
