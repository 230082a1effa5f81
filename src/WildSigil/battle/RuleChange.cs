/// <summary>
/// What applying one effect entry of a passive joker changed: the amounts added to the current and to the default
/// value of one limit, after the floor at 0. Taking the joker back subtracts exactly these.
/// </summary>
public readonly record struct RuleChange(cfg.ScoreType Score, int Current, int Default)
{
    private const int SavedFields = 3;

    /// <summary>Three numbers per change: quantity, current amount, default amount.</summary>
    public static int[]? ToSaved(List<RuleChange>? changes)
    {
        if (changes is null)
        {
            return null;
        }

        var saved = new int[changes.Count * SavedFields];
        for (var i = 0; i < changes.Count; i++)
        {
            saved[i * SavedFields] = (int)changes[i].Score;
            saved[(i * SavedFields) + 1] = changes[i].Current;
            saved[(i * SavedFields) + 2] = changes[i].Default;
        }

        return saved;
    }

    /// <summary>None for a record saved before the changes were kept; its joker is taken back by its configured numbers.</summary>
    public static List<RuleChange>? FromSaved(int[]? saved)
    {
        if (saved is null)
        {
            return null;
        }

        var changes = new List<RuleChange>(saved.Length / SavedFields);
        for (var i = 0; i + SavedFields <= saved.Length; i += SavedFields)
        {
            changes.Add(new RuleChange((cfg.ScoreType)saved[i], saved[i + 1], saved[i + 2]));
        }

        return changes;
    }
}
