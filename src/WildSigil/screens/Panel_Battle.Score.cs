using System.Collections;
using System.Globalization;
using Game;
using Game.Sound;

/// <summary>The battle screen's score count-up, the text bump, and the hand-type texts of a level-up show.</summary>
public sealed partial class Panel_Battle
{
    private const float BumpScale = 1.8f;
    private const double BumpSeconds = 0.03;

    /// <summary>Seconds of the score count-up.</summary>
    public float duration = 1;

    /// <summary>The score the count-up runs to.</summary>
    public int targetNumber;

    /// <summary>The score the count-up shows now.</summary>
    public int currentNumber;

    /// <summary>The progress bar's fraction now, 0 to 1.</summary>
    public float currentPropessor;

    /// <summary>Full width of the progress bar.</summary>
    public float proPessorWith = 1035;

    /// <summary>The run's score becomes the count-up's target; a new count-up starts alongside any running one.</summary>
    public void BattleRoundScore()
    {
        targetNumber = GamePropertyDataManager.Instance.gameMainData.score;
        StartRoutine(CountUp());
    }

    /// <summary>The current-hand texts of the hand type in <see cref="AnimManager.cardShape"/> at its current level.</summary>
    public void SetCurUpCardText()
    {
        if (AnimManager.cardShape is not { } shape)
        {
            return;
        }

        var battle = BattleManager.Instance;
        var level = battle.GetShapeLevel(shape.Shape);
        SetCurUpCardText(
            LocalizationMgr.GetString(shape.Name),
            LevelText(Number(level)),
            Number(battle.GetCurrentCardShapeChip(shape.Shape)),
            Number(battle.GetCurrentCardShapeMult(shape.Shape)));
        SetLevelColor(level);
    }

    public void SetCurUpCardText(string name, string levelType, string chip, string rateScore)
    {
        cardTypeText.Text = name;
        levelTypeText.Text = levelType;
        chipScoreText.Text = chip;
        rateScoreText.Text = rateScore;
    }

    public void ClearText()
    {
        cardTypeText.Text = string.Empty;
        levelTypeText.Text = string.Empty;
        levelTypeImg.SceneObject.SetActive(false);
        chipScoreText.Text = "0";
        rateScoreText.Text = "0";
    }

    /// <summary>The chips pop to the shown hand type's chips ("+" when every hand type rose); started, not awaited.</summary>
    public void PlayChipAnim(bool isAllLevelUp) =>
        PopLevelValue(chipScoreText, chipScoreAnimImg, chipScoreAnimTxt, isAllLevelUp, static (battle, type) => battle.GetCurrentCardShapeChip(type)).Forget();

    /// <summary>The multiplier pop, as the chips pop.</summary>
    public void PlayRateAnim(bool isAllLevelUp) =>
        PopLevelValue(rateScoreText, rateScoreAnimImg, rateScoreAnimTxt, isAllLevelUp, static (battle, type) => battle.GetCurrentCardShapeMult(type)).Forget();

    /// <summary>Shows the level badge ("+1" when every hand type rose) and wobbles its text; ends with the wobble.</summary>
    public Task PlayLevelAnim(bool isAllLevelUp)
    {
        levelTypeImg.SceneObject.SetActive(true);
        if (isAllLevelUp)
        {
            levelTypeText.Text = LevelText("+1");
            SetLevelColor(1);
        }
        else if (AnimManager.cardShape is { } shape)
        {
            var level = BattleManager.Instance.GetShapeLevel(shape.Shape);
            levelTypeText.Text = LevelText(Number(level));
            SetLevelColor(level);
        }

        return AnimManager.Instance.PlayCardSwimAnim(levelTypeText.Transform, false, 0.08f, 0.04f);
    }

    /// <summary>The badge shows, the level text takes the level's colour and the badge its darker colour.</summary>
    public void SetLevelColor(int level)
    {
        levelTypeImg.SceneObject.SetActive(true);
        var colors = Utils.GetTxtColorRich(level);
        levelTypeText.Color = colors[0];
        levelTypeImg.Color = colors[1];
    }

    /// <summary>A label bumps up, takes the number and settles back; nothing when it already shows the number.</summary>
    public static void PlayScoreTxtAnim(TextLabel textAnim, int targetNum)
    {
        ArgumentNullException.ThrowIfNull(textAnim);
        var text = Number(targetNum);
        if (textAnim.Text == text)
        {
            return;
        }

        _ = Tweens.Sequence()
            .Append(textAnim.Transform.AnimateScale(BumpScale, BumpSeconds))
            .AppendCall(() => textAnim.Text = text)
            .Append(textAnim.Transform.AnimateScale(1, BumpSeconds));
    }

    private static string LevelText(string level) =>
        string.Format(CultureInfo.InvariantCulture, LocalizationMgr.GetString("Lv.{0}"), level);

    private static Task PopLevelValue(TextLabel label, Image popBg, TextLabel popText, bool isAllLevelUp, Func<BattleManager, cfg.cardShapeType, int> value)
    {
        var director = AnimManager.Instance;
        if (isAllLevelUp)
        {
            return director.PlayRoundTextAnim(label, popBg, popText, 0, "+");
        }

        if (AnimManager.cardShape is not { } shape)
        {
            return Task.CompletedTask;
        }

        var now = value(BattleManager.Instance, shape.Shape);
        return director.PlayRoundTextAnim(label, popBg, popText, unchecked(now - ShownNumber(label)), Number(now));
    }

    /// <summary>Smoothstep blend of two values at u, in single precision.</summary>
    private static float Blend(float from, float to, float u) => (to * u) + (from * (1 - u));

    /// <summary>
    /// Counts the level score up to <see cref="targetNumber"/> and fills the bar over <see cref="duration"/>, each frame
    /// blending on from the values the last frame reached, while the played hand's score in the name label drains away.
    /// </summary>
    private IEnumerator CountUp()
    {
        if (targetNumber != 0)
        {
            SoundManager.Instance.PlaySound2D(SoundDefine.addScore, 1);
        }

        chipScoreText.Text = "0";
        rateScoreText.Text = "0";
        var elapsed = 0f;
        var fraction = ProgressFraction(targetNumber, GamePropertyDataManager.Instance.GetWinScore());
        var handScore = float.TryParse(cardTypeText.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0f;
        int? shownScore = null;
        long? shownHand = null;
        while (elapsed < duration)
        {
            elapsed += (float)Time.DeltaTime;
            var t = duration > 0 ? Math.Clamp(elapsed / duration, 0, 1) : 1;
            var u = (3 * t * t) - (2 * t * t * t);
            currentNumber = FloatConversion.ToInt32(MathF.Round(Blend(currentNumber, targetNumber, u), MidpointRounding.ToEven));
            currentPropessor = Math.Clamp(Blend(currentPropessor, fraction, u), 0, 1);
            handScore = MathF.Truncate(Blend(handScore, 0, u));
            SetBar(currentPropessor);

            // Texts are written only when their number changes, so a settled count-up makes no new strings.
            if (shownScore != currentNumber)
            {
                shownScore = currentNumber;
                ShowScore(Number(currentNumber));
            }

            if (shownHand != (long)handScore)
            {
                shownHand = (long)handScore;
                cardTypeText.Text = handScore != 0 ? ((long)handScore).ToString(CultureInfo.InvariantCulture) : string.Empty;
            }

            yield return null;
        }

        ShowScore(Number(targetNumber));
        SetBar(currentPropessor);
        cardTypeText.Text = string.Empty;
    }

    private void ShowScore(string score)
    {
        ColorCurScoreTxt.Text = score;
        MaskCurScoreTxt.Text = score;
    }
}
