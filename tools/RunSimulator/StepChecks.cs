/*
 * Checks the game's shared state after a step and yields one text for each broken rule. Step
 * enumerates the result and records every text as a fault, then play goes on without a recovery.
 * The checks run lazily, in order, while the caller enumerates, so merely calling Faults checks
 * nothing.
 */
using System.Globalization;

namespace RunSimulator;

/// <summary>What must hold after every step: the input lock released, nothing logged as an error, no limit or counter below 0, a sound selection.</summary>
public static class StepChecks
{
    public static IEnumerable<string> Faults(HeadlessSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        var battle = BattleManager.Instance;
        // Any value but 0 is reported, so a lock released too often shows up as well as one still
        // held.
        if (battle.DisableClickCount != 0)
        {
            yield return "the input lock count is " + Text(battle.DisableClickCount) + " after the step";
        }

        if (session.Errors.Count > 0)
        {
            yield return Text(session.Errors.Count) + " error(s) logged, the first: " + session.Errors.Lines[0];
            // Cleared once reported; otherwise one error would be reported again after each step
            // and soon use up the fault limit that ends the run.
            session.Errors.Clear();
        }

        if (battle.checkeCard.Count > 5 || battle.checkeCard.Distinct().Count() != battle.checkeCard.Count
            || battle.checkeCard.Exists(card => !battle.handCard.Contains(card)))
        {
            yield return "the selection holds a card twice, a card not in the hand, or more than five cards";
        }

        if (battle.handCard.Exists(card => card.IsChoose != battle.checkeCard.Contains(card)))
        {
            yield return "a hand card is lifted without being selected, or selected without being lifted (a view back from its pool)";
        }

        // Compares the card data behind the views, so two different views showing the same card
        // are caught.
        if (battle.handCard.Select(static view => view.cardData).Distinct().Count() != battle.handCard.Count)
        {
            yield return "one card is twice in the hand";
        }

        var run = GamePropertyDataManager.Instance;
        if (!run.gameMainDataNull && Negative(run.gameMainData) is { } negative)
        {
            yield return negative + " is below 0";
        }
    }

    /// <summary>
    /// Returns the name of the first value below 0, in the order listed, or null when there is
    /// none, because the default tuple has a null name. With discards left at -1 and joker slots at
    /// -2, only "discards left" is reported. Min throws on an empty sequence, so both count
    /// collections must hold an entry.
    /// </summary>
    private static string? Negative(GamePropertySaveData run)
    {
        (string Name, int Value)[] values =
        [
            ("hands left", run.gameDataBase.playRount), ("discards left", run.gameDataBase.discardRount),
            ("joker slots", run.gameDataBase.jokerMaxCount), ("hand size", run.gameDataBase.handMaxCount),
            ("consumable slots", run.gameDataBase.expendMaxCount), ("default hands", run.defaultGameDataBase.playRount),
            ("default discards", run.defaultGameDataBase.discardRount), ("default joker slots", run.defaultGameDataBase.jokerMaxCount),
            ("default hand size", run.defaultGameDataBase.handMaxCount), ("default consumable slots", run.defaultGameDataBase.expendMaxCount),
            ("hands played", run.playHandNum), ("discards made", run.discardHandNum), ("cards played", run.maxUseCardCount),
            ("cards discarded", run.maxDiscardCardCount), ("revives", run.reviveCount),
            ("a hand type's play count", run.playHandShapeCount.Min()), ("a consumable kind's use count", run.outExpendNums.Min()),
        ];
        return values.FirstOrDefault(static value => value.Value < 0).Name;
    }

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
