using System.Numerics;

/// <summary>Where the mascot and the tip bubble stand, and the bubble sized around its text.</summary>
public sealed partial class Panel_Guide
{
    /// <summary>
    /// Room between the bubble's frame and its text (left, bottom, right, top), per tail direction; the right side is
    /// the arrow's margin, so the arrow never lies on the text.
    /// </summary>
    private static readonly Vector4 DownTailPadding = new(44, 78, Panel_GuideTemplate.ArrowMargin, 40);
    private static readonly Vector4 LeftTailPadding = new(78, 40, Panel_GuideTemplate.ArrowMargin, 40);

    /// <summary>
    /// Puts the tip into its label, as wide as the text needs up to the template's width, and fits the bubble around
    /// it, never smaller than the frame's picture: a sliced frame drawn smaller squeezes its middle band into a stray line.
    /// </summary>
    public void UpdateInfoTextWidth(string text)
    {
        Info_Txt.Text = text;
        var width = MathF.Min(Info_Txt.PreferredWidth, infoTextMaxWidth);
        infoTextRect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, width);
        infoTextRect.SetSizeWithCurrentAnchors(RectAxis.Vertical, Info_Txt.PreferredHeight);
        var down = DownTipsImg.ActiveSelf;
        var padding = down ? DownTailPadding : LeftTailPadding;
        var frame = (down ? DownTipsImg : LeftTipsImg).GetComponent<Image>().OrNull()?.Sprite;
        var least = frame is null ? Vector2.Zero : new Vector2(frame.Width, frame.Height);
        TipsInfo.SizeDelta = Vector2.Max(least, new Vector2(width + padding.X + padding.Z, infoTextRect.SizeDelta.Y + padding.Y + padding.W));
        infoTextRect.AnchoredPosition = new Vector2(padding.X, -padding.W);
    }

    /// <summary>Anchors and places the mascot and the bubble as the step says, with the frame whose tail points its way.</summary>
    private void PlaceTip(GuideStepData step)
    {
        Joker.AnchorMin = step.GetJokerMins();
        Joker.AnchorMax = step.GetJokerMaxs();
        Joker.AnchoredPosition = step.GetJokerPos();
        TipsInfo.AnchorMin = step.GetTipsMins();
        TipsInfo.AnchorMax = step.GetTipsMaxs();
        TipsInfo.AnchoredPosition = step.GetTipsPos();
        var down = step.GetTipsArrow() == TipsArrow.Down;
        DownTipsImg.SetActive(down);
        LeftTipsImg.SetActive(!down);
    }
}
