using System.Globalization;
using System.Numerics;
using Game.Sound;
using Game;

/// <summary>The pop of a battle-screen counter: its delta shows on a coloured badge over the new number.</summary>
public sealed partial class AnimManager
{
    private const float RevealSeconds = 0.3f;
    private const int HoldMilliseconds = 800;
    private const float ShrinkSeconds = 0.15f;
    private const float ShrinkScale = 0.35f;
    private const float FadeSeconds = 0.1f;
    private static readonly Color GainColour = new(0.2f, 0.68f, 0.51f, 1);
    private static readonly Color LossColour = new(0.97f, 0.28f, 0.23f, 1);
    private static readonly Color Gone = new(0, 0, 0, 0);

    /// <summary>
    /// The main number hides and takes its new text; the delta ("+" alone for 0) types itself onto a green badge (red
    /// for a loss), holds, and shrinks and fades after the routine while the main number shows again.
    /// </summary>
    public async Task PlayRoundTextAnim(TextLabel mainShowTextTran, Image showBg, TextLabel showTxt, int showNum, string targetNum)
    {
        if (IsMissing(mainShowTextTran, "the counter's number") || IsMissing(showBg, "the counter's badge") || IsMissing(showTxt, "the counter's delta"))
        {
            return;
        }

        SoundManager.Instance.PlaySound2D(SoundDefine.addScore, 1);
        mainShowTextTran.SceneObject.SetActive(false);
        showTxt.Text = string.Empty;
        mainShowTextTran.Text = targetNum;
        showBg.Color = showNum >= 0 ? GainColour : LossColour;
        showTxt.Transform.LocalScale = Vector3.One;
        showBg.SceneObject.SetActive(true);
        var delta = showNum switch
        {
            0 => "+",
            > 0 => "+" + showNum.ToString(CultureInfo.InvariantCulture),
            _ => showNum.ToString(CultureInfo.InvariantCulture),
        };
        _ = showTxt.RevealText(delta, RevealSeconds);
        await WaitMilliseconds(HoldMilliseconds);
        _ = Tweens.Sequence()
            .Append(showTxt.Transform.AnimateScale(ShrinkScale, ShrinkSeconds))
            .Append(showBg.AnimateColor(Gone, FadeSeconds))
            .AppendCall(() =>
            {
                mainShowTextTran.SceneObject.SetActive(true);
                showBg.SceneObject.SetActive(false);
            });
    }
}
