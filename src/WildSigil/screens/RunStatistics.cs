using System.Globalization;
using Game.UI.Core;

/// <summary>
/// The labels in which the result screens tell of the run: best hand score, most played hand type and its count,
/// cards played and discarded, and the round reached.
/// </summary>
internal sealed record RunStatistics(TextLabel MostPlay, TextLabel MostOftenType, TextLabel MostOftenNum, TextLabel UsedCards, TextLabel DestroyedCards, TextLabel Round)
{
    /// <summary>The labels of a result screen, found by their child names.</summary>
    public static RunStatistics Find(RectTransform screen) => new(
        UITools.FindDeepChild<TextLabel>(screen, "MostPlayTxt")!,
        UITools.FindDeepChild<TextLabel>(screen, "MostOftenTypeTxt")!,
        UITools.FindDeepChild<TextLabel>(screen, "MostOftenNumTxt")!,
        UITools.FindDeepChild<TextLabel>(screen, "UsedCardTxt")!,
        UITools.FindDeepChild<TextLabel>(screen, "DestoryCardTxt")!,
        UITools.FindDeepChild<TextLabel>(screen, "RoundTxt")!);

    /// <summary>Fills the labels from the run in memory; the most played hand type is the first with the largest count.</summary>
    public void Fill()
    {
        var run = GamePropertyDataManager.Instance;
        var data = run.gameMainData;
        MostPlay.Text = Number(data.maxScore);
        var type = run.GetMaxOutNum();
        MostOftenType.Text = LocalizationMgr.GetString(ConfigController.Instance.GetCardShape(type).Name);
        MostOftenNum.Text = "(" + Number(BattleManager.Instance.GetShapeOutNum(type)) + ")";
        UsedCards.Text = Number(data.maxUseCardCount);
        DestroyedCards.Text = Number(data.maxDiscardCardCount);
        Round.Text = Number(run.levelConfigData.LevelNum);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
