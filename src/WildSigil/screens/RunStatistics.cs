using System.Globalization;

/// <summary>What the result screens tell of the run: best hand score, most played hand type and its count, cards played and discarded, the round.</summary>
internal static class RunStatistics
{
    public static void Fill(TextLabel mostPlay, TextLabel mostOftenType, TextLabel mostOftenNum, TextLabel usedCards, TextLabel destroyedCards, TextLabel round)
    {
        var run = GamePropertyDataManager.Instance;
        var data = run.gameMainData;
        mostPlay.Text = Number(data.maxScore);
        var type = run.GetMaxOutNum();
        mostOftenType.Text = LocalizationMgr.GetString(ConfigController.Instance.GetCardShape(type).Name);
        mostOftenNum.Text = "(" + Number(BattleManager.Instance.GetShapeOutNum(type)) + ")";
        usedCards.Text = Number(data.maxUseCardCount);
        destroyedCards.Text = Number(data.maxDiscardCardCount);
        round.Text = Number(run.levelConfigData.LevelNum);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
