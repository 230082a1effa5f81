using System.Globalization;

/// <summary>The coloured pop-up text of an effect: the operation's sign followed by the number, coloured by the quantity.</summary>
internal static class EffectTexts
{
    public static string Of(cfg.RewardScoreType effect) => Of(effect.Score, effect.Scoring, effect.Number);

    public static string Of(cfg.ScoreType score, cfg.ScoringType scoring, int number) =>
        MethodManager.GetTextColorType(score, MethodManager.ScoringTypeString(scoring) + number.ToString(CultureInfo.InvariantCulture));
}
