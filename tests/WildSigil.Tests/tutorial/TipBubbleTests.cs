using Engine;
using WildSigil.Tests.Screens;

namespace WildSigil.Tests.Tutorial;

/// <summary>
/// Every tip of the shipped guides in every language, set in the overlay's bubble with the game's own font: the
/// bubble's frame is never drawn smaller than its picture (a squeezed middle band shows as a stray line), and the
/// arrow that says "tap to go on" lies clear of the text.
/// </summary>
public sealed class TipBubbleTests : IDisposable
{
    private static readonly Font GameFont = new BakedFontResourceLoader().Load("Fonts/Main", Resources.Store.Assets)!;

    private readonly Font? previousFont = Font.Default;
    private readonly TutorialGame game;

    public TipBubbleTests()
    {
        Font.Default = GameFont;
        game = new TutorialGame();
    }

    public void Dispose()
    {
        game.Dispose();
        Font.Default = previousFont;
    }

    [Fact]
    public void Every_tip_sits_in_a_whole_frame_with_the_arrow_beside_its_text()
    {
        var overlay = GuideHelper.GetWindow()!;
        game.RunFrames(1);
        var steps = ConfigController.Instance.tbGuideStepConfig.DataList.Where(static s => s.TipsInfo.Length > 0).ToList();
        var faults = new List<string>();
        foreach (var language in Enum.GetValues<LanguageName>())
        {
            LocalizationMgr.ChangeLanguage(language);
            foreach (var step in steps.Select(static row => new GuideStepData(row)))
            {
                var down = step.GetTipsArrow() == TipsArrow.Down;
                overlay.DownTipsImg.SetActive(down);
                overlay.LeftTipsImg.SetActive(!down);
                overlay.UpdateInfoTextWidth(step.GetTipsInfo());
                var frame = (down ? overlay.DownTipsImg : overlay.LeftTipsImg).GetComponent<Image>()!;
                var at = $"{language}, {step.guideStepConfig.TipsInfo}";
                if (frame.RectTransform.Rect.Width < frame.Sprite!.Width || frame.RectTransform.Rect.Height < frame.Sprite.Height)
                {
                    faults.Add($"{at}: the frame is {frame.RectTransform.Rect.Size}, smaller than its picture {frame.Sprite.Width} x {frame.Sprite.Height}");
                }

                if (DrawnOnScreen.Overlaps(DrawOrder.ScreenRect(overlay.Arrow.Transform), DrawOrder.ScreenRect(overlay.infoTextRect)))
                {
                    faults.Add($"{at}: the arrow lies on the text");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }
}
