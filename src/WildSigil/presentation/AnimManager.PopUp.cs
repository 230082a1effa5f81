using System.Numerics;
using Game.Sound;
using Game;

/// <summary>The score pop-up the scoring plays before each visible change of chips or multiplier, and the card shake.</summary>
public sealed partial class AnimManager
{
    private const float PopUpGrowSeconds = 0.25f;
    private const float PopUpShrinkSeconds = 0.5f;
    private const float PopUpScale = 1.3f;
    private const float ShakeDegrees = 5;
    private const float ShakeBigScale = 1.14f;
    private const float ShakeSmallScale = 0.8f;
    private const float ShakeMidScale = 1.05f;

    /// <summary>
    /// The pop-up described by <see cref="CardEffectAnim"/>, read at the call, so the caller may prepare the next one
    /// at once. The action runs 0.25 s in, while the text is at its largest.
    /// </summary>
    public Task PlayAnimInfo(Action? action) =>
        PlayAnimInfo(CardEffectAnim.info, CardEffectAnim.sectorTarget, CardEffectAnim.ScoreText, action);

    /// <summary>
    /// The text pops on the label, the card shakes and the sound of the <see cref="CardEffectAnim.audioType"/> slot
    /// plays; the action runs at the peak, 0.25 s in; the task completes after cardScoreIdleSpeed + 0.75 s, when the
    /// text has shrunk away. A missing label or card only loses its part of the show; the action still runs on time.
    /// </summary>
    public async Task PlayAnimInfo(string info, SectorCard? sectorCard, TextLabel? ScoreText, Action? action)
    {
        var hold = animSpeedConfig.cardScoreIdleSpeed;
        var peak = WaitMilliseconds(SecondToMillSecond(PopUpGrowSeconds));
        var end = WaitMilliseconds(SecondToMillSecond(hold + PopUpGrowSeconds + PopUpShrinkSeconds));
        if (!IsMissing(ScoreText, "the pop-up's text label"))
        {
            var label = ScoreText!.Transform;
            Tweens.Kill(ScoreText);
            label.LocalScale = new Vector3(1, 1, 0);
            ScoreText.Text = info;
            _ = Tweens.Sequence()
                .Append(label.AnimateScale(PopUpScale, PopUpGrowSeconds))
                .AppendPause(hold)
                .Append(label.AnimateScale(0, PopUpShrinkSeconds))
                .WithTarget(ScoreText);
        }

        if (!IsMissing(sectorCard, "the pop-up's card"))
        {
            sectorCard!.baseCardItem.AnimShake();
        }

        if (ClipOf(CardEffectAnim.audioType) is { } clip)
        {
            SoundManager.Instance.PlaySound2D(clip, 1);
        }

        await peak;
        action?.Invoke();
        await end;
    }

    /// <summary>
    /// The card jumps to +5° and ×1.14 of its current size, then turns to −5° and ×0.8, to 0° and ×1.05, and back to
    /// its size, each step a third of cardShakeSpeed; returns at once.
    /// </summary>
    public void PlayCardShakeAnim(RectTransform cardTran)
    {
        ArgumentNullException.ThrowIfNull(cardTran);
        var origin = cardTran.LocalScale;
        var step = animSpeedConfig.cardShakeSpeed / 3;
        _ = Tweens.Sequence()
            .Append(cardTran.AnimateScale(origin * ShakeBigScale, 0))
            .Join(cardTran.AnimateLocalRotation(new Vector3(0, 0, ShakeDegrees), 0))
            .Append(cardTran.AnimateScale(origin * ShakeSmallScale, step))
            .Join(cardTran.AnimateLocalRotation(new Vector3(0, 0, -ShakeDegrees), step))
            .Append(cardTran.AnimateScale(origin * ShakeMidScale, step))
            .Join(cardTran.AnimateLocalRotation(Vector3.Zero, step))
            .Append(cardTran.AnimateScale(origin, step))
            .WithTarget(cardTran);
    }

    /// <summary>A pop-up label as a fresh view has it: empty and shrunk away, its pop stopped.</summary>
    internal static void ResetPopUp(TextLabel label)
    {
        Tweens.Kill(label);
        label.Text = string.Empty;
        label.Transform.LocalScale = Vector3.Zero;
    }

    private static string? ClipOf(AudioType audioType) => audioType switch
    {
        AudioType.CardAddChip => SoundDefine.cardAddChip,
        AudioType.AddChipNormalAudio => SoundDefine.addChipNormalAudio,
        AudioType.AddMultAudio => SoundDefine.addMultAudio,
        AudioType.CrossMultAudio => SoundDefine.crossMultAudio,
        _ => null,
    };
}
