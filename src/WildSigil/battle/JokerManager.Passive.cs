/// <summary>
/// Passive jokers: their effect entries are applied once when they are taken and taken back when they leave. What
/// each entry really changed is remembered, so the take-back restores the values exactly, whatever the operation
/// and however the floor at 0 cut the change.
/// </summary>
public sealed partial class JokerManager
{
    /// <summary>Applies every effect entry with its configured number, without pop-up.</summary>
    public void ExecutiveRule(JokerData joker)
    {
        var battle = BattleManager.Instance;
        var run = GamePropertyDataManager.Instance;
        var changes = new List<RuleChange>(joker.wildsigil.Execute.Count);
        foreach (var entry in joker.wildsigil.Execute)
        {
            var limitBefore = run.ReadLimit(entry.Score);
            var chipBefore = battle.Chip;
            var multBefore = battle.Mult;
            battle.SetReward(entry);
            changes.Add(limitBefore is { } before && run.ReadLimit(entry.Score) is { } after
                ? new RuleChange(entry.Score, unchecked(after.Current - before.Current), unchecked(after.Default - before.Default))
                : new RuleChange(entry.Score, ChipOrMultChange(entry.Score, chipBefore, multBefore), 0));
        }

        joker.AppliedRuleChanges = changes;
    }

    /// <summary>
    /// Takes back what <see cref="ExecutiveRule"/> changed, last change first. A joker restored from a record saved
    /// before the changes were kept is taken back by its configured numbers, negated.
    /// </summary>
    public void Recycle(JokerData joker)
    {
        if (joker.AppliedRuleChanges is not { } changes)
        {
            foreach (var entry in joker.wildsigil.Execute)
            {
                BattleManager.Instance.SetReward(entry, unchecked(-entry.Number));
            }

            return;
        }

        for (var i = changes.Count - 1; i >= 0; i--)
        {
            TakeBack(changes[i]);
        }

        changes.Clear();
    }

    /// <summary>
    /// The current limits were copied from the defaults (a level entry or a won level): from now on a passive joker's
    /// share of a current limit is its share of the default, and chips and multiplier start afresh.
    /// </summary>
    public void LimitsReset()
    {
        foreach (var joker in jokerDatas)
        {
            if (joker.AppliedRuleChanges is not { } changes)
            {
                continue;
            }

            for (var i = 0; i < changes.Count; i++)
            {
                var change = changes[i];
                changes[i] = change with { Current = change.Score is cfg.ScoreType.Chip or cfg.ScoreType.Mult ? 0 : change.Default };
            }
        }
    }

    private static void TakeBack(RuleChange change)
    {
        var battle = BattleManager.Instance;
        switch (change.Score)
        {
            case cfg.ScoreType.Chip:
                battle.SetChip(unchecked(-change.Current));
                break;
            case cfg.ScoreType.Mult:
                battle.SetMult(unchecked(-change.Current));
                break;
            default:
                GamePropertyDataManager.Instance.TakeBackLimit(change.Score, change.Current, change.Default);
                break;
        }
    }

    private static int ChipOrMultChange(cfg.ScoreType score, int chipBefore, int multBefore) => score switch
    {
        cfg.ScoreType.Chip => unchecked(BattleManager.Instance.Chip - chipBefore),
        cfg.ScoreType.Mult => unchecked(BattleManager.Instance.Mult - multBefore),
        _ => 0,
    };
}
