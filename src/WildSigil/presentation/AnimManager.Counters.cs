using System.Numerics;
using Game;
using Game.Sound;

/// <summary>The counter pop of the battle screen's numbers and the wobble of a card or label.</summary>
public sealed partial class AnimManager
{
    private const int PopHoldMilliseconds = 800;

    private static readonly Color PopGain = new(0.2f, 0.68f, 0.51f, 1);
    private static readonly Color PopLoss = new(0.97f, 0.28f, 0.23f, 1);

    /// <summary>The score-particle container, set up at the director's start.</summary>
    public BezierParticleContainer? particleContainer;

    /// <summary>
    /// Writes the new number into the hidden main label while the signed delta types itself into the pop label on a
    /// green (gain) or red (loss) background; 0.8 s later the pop shrinks away and the main label shows again.
    /// </summary>
    public async Task PlayRoundTextAnim(TextLabel mainShowTextTran, Image showBg, TextLabel showTxt, int showNum, string targetNum)
    {
        ArgumentNullException.ThrowIfNull(mainShowTextTran);
        ArgumentNullException.ThrowIfNull(showBg);
        ArgumentNullException.ThrowIfNull(showTxt);
        SoundManager.Instance.PlaySound2D(SoundDefine.addScore, 1);
        mainShowTextTran.SceneObject.SetActive(false);
        showTxt.Text = string.Empty;
        mainShowTextTran.Text = targetNum;
        showBg.Color = showNum >= 0 ? PopGain : PopLoss;
        showTxt.Transform.LocalScale = Vector3.One;
        showBg.SceneObject.SetActive(true);
        var delta = showNum switch
        {
            0 => "+",
            > 0 => "+" + showNum.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => showNum.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        _ = showTxt.RevealText(delta, 0.3);
        await WaitMilliseconds(PopHoldMilliseconds);
        _ = Tweens.Sequence()
            .Append(showTxt.Transform.AnimateScale(0.35f, 0.15))
            .Append(showBg.AnimateColor(Color.Clear, 0.1))
            .AppendCall(() =>
            {
                mainShowTextTran.SceneObject.SetActive(true);
                showBg.SceneObject.SetActive(false);
            });
    }

    /// <summary>The wobble: a tilt and swell, two smaller tilts back and forth, then straight; mirrored at random when asked.</summary>
    public Task PlayCardSwimAnim(RectTransform cardTran, bool isRandomLeftRight, float duration, float duration2)
    {
        ArgumentNullException.ThrowIfNull(cardTran);
        var origin = cardTran.LocalScale;
        var side = isRandomLeftRight && GameRandom.Range(0, 2) == 0 ? -1f : 1f;
        _ = Tweens.Sequence()
            .Append(cardTran.AnimateLocalRotation(new Vector3(0, 0, 10 * side), duration))
            .Join(cardTran.AnimateScale(origin * 1.14f, duration))
            .AppendCall(() => cardTran.LocalScale = origin * 0.9f)
            .Append(cardTran.AnimateLocalRotation(new Vector3(0, 0, -10 * side), duration2))
            .AppendCall(() => cardTran.LocalScale = origin)
            .Append(cardTran.AnimateLocalRotation(new Vector3(0, 0, 5 * side), duration2))
            .Append(cardTran.AnimateLocalRotation(new Vector3(0, 0, -3 * side), duration2))
            .AppendCall(() => cardTran.LocalRotation = Quaternion.Identity);
        return WaitMilliseconds(SecondToMillSecond(duration + (3 * duration2)));
    }
}
