using System.Globalization;

/// <summary>
/// The labels in which the result screens tell of the run: best hand score, most played hand type and its count,
/// cards played and discarded, and the round reached.
/// </summary>
internal sealed class RunStatistics : IClonedWithOwner
{
    /// <summary>The group the rows stand in.</summary>
    public RectTransform Block = null!;
    public TextLabel MostPlay = null!;
    public TextLabel MostOftenType = null!;
    public TextLabel MostOftenNum = null!;
    public TextLabel UsedCards = null!;
    public TextLabel DestroyedCards = null!;
    public TextLabel Round = null!;

    public void Deconstruct(out TextLabel mostPlay, out TextLabel mostOftenType, out TextLabel mostOftenNum, out TextLabel usedCards, out TextLabel destroyedCards, out TextLabel round) =>
        (mostPlay, mostOftenType, mostOftenNum, usedCards, destroyedCards, round) = (MostPlay, MostOftenType, MostOftenNum, UsedCards, DestroyedCards, Round);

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
