using System.Globalization;

namespace WildSigil.Desktop;

/// <summary>
/// The run on the table as one line, in the form a test writes from the section's save file: level, score, the
/// counters, the hand's cards (sorted, as a continued hand is dealt) and the draw pile in order.
/// </summary>
internal static class AutoplayReport
{
    public static string Live()
    {
        var run = GamePropertyDataManager.Instance;
        if (run.gameMainDataNull)
        {
            return "no run";
        }

        var data = run.gameMainData;
        var hand = BattleManager.Instance.handCard.Select(static view => view.cardData.card.Id).Order();
        var pile = CardManager.Instance.queueCardDatas.Select(static card => card.card.Id);
        return string.Create(CultureInfo.InvariantCulture,
            $"level={data.levelId} score={data.score} plays={data.playHandNum} discards={data.discardHandNum} rounds={data.gameDataBase.playRount}/{data.gameDataBase.discardRount} hand={string.Join(',', hand)} pile={string.Join(',', pile)}");
    }
}
