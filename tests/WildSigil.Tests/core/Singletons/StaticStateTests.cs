/*
 * Checks the resets of global state by changing one static at a time and comparing text
 * descriptions of its value. The first two tests walk GameStatics.Members, skip the names in Kept
 * and hand each member to Fault with the reset to try. Fault answers null or a sentence, and the
 * sentences together form the failure message. The third test covers generic types whose
 * constructions that walk cannot find. Statics outlive a test instance, so Dispose resets them
 * after each test.
 */
using Game;

namespace WildSigil.Tests.Core.Singletons;

/// <summary>
/// Every static of the game comes back to the value a new process starts with: each one is changed, then the reset
/// between tests (and, for all but the machine's, the simulated restart) must bring it back.
/// </summary>
public sealed class StaticStateTests : IDisposable
{
    /// <summary>Statics that a reset leaves alone, each with its reason.</summary>
    private static readonly Dictionary<string, string> Kept = new(StringComparer.Ordinal)
    {
        ["StaticState.ProcessResets"] = "the registry itself: what joined it stays joined",
        ["StaticState.MachineResets"] = "the registry itself: what joined it stays joined",
        ["ParsedTables.recent"] = "tables parsed from the very texts a load reads again; records never change, so a new process parses equal ones",
        ["ParsedLanguageTable.lastBytes"] = "the rows of the very bytes a read reads again; nothing changes them, so a new process parses equal ones",
        ["ParsedLanguageTable.lastTable"] = "the rows of the very bytes a read reads again; nothing changes them, so a new process parses equal ones",
        ["InstallationSettings.Current"] = "reads and writes the field current, which is checked itself",
        ["ListPool<T>"] = "a pool of emptied lists: which empty list a pop hands out changes nothing",
    };

    /// <summary>Statics that stand for the machine: a restart keeps them, only the reset between tests puts them back.</summary>
    private static readonly Dictionary<string, string> Machine = new(StringComparer.Ordinal)
    {
        ["CoreResources.LoadBytes"] = "the packaged files",
        ["CoreResources.LoadText"] = "the packaged files",
        ["SystemLanguage.ReadLocale"] = "the device's locale",
        ["PlayerManager.LocalClock"] = "the device's clock",
        ["RandomDraws.Global"] = "the random source",
        ["RandomDraws.NewClockSeeded"] = "the random source",
        ["UrlOpener.ProcessStarter"] = "the system's URL opener",
        ["RankServiceTransport.invoker"] = "the network",
        ["AnalyticsSdk.recorded"] = "what the analytics service received",
    };

    private readonly FreshGame fresh = new();

    [Fact]
    public void The_reset_between_tests_brings_every_static_back_to_its_first_value()
    {
        // ToList runs the check for all members before the assertion, so one failing static does
        // not hide the others.
        var faults = GameStatics.Members.Where(static m => !Kept.ContainsKey(m.Name))
            .Select(m => Fault(m, StaticState.ResetAll, expectBack: true)).OfType<string>().ToList();

        Assert.True(faults.Count == 0, "Statics the reset does not bring back (add them to StaticState from their class, or to Kept with the reason):\n" + string.Join("\n", faults));
    }

    [Fact]
    public void A_simulated_restart_brings_back_every_static_but_the_machines()
    {
        // A name in Machine turns the expectation round: CoreResources.LoadBytes must still hold
        // its changed value after ResetProcess.
        var faults = GameStatics.Members.Where(static m => !Kept.ContainsKey(m.Name))
            .Select(m => Fault(m, StaticState.ResetProcess, expectBack: !Machine.ContainsKey(m.Name))).OfType<string>().ToList();

        Assert.True(faults.Count == 0, "Statics a new process would not find as they were left:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// An unreached generic type has to be excused in Kept by its open name; TypeName writes the
    /// parameter names, which gives keys such as "ListPool&lt;T&gt;".
    /// </summary>
    [Fact]
    public void Every_generic_type_with_statics_is_reached_through_a_type_deriving_from_it()
    {
        Assert.All(GameStatics.UnreachedGenerics.Select(StaticMember.TypeName), static name => Assert.True(Kept.ContainsKey(name), name + " has statics no reset reaches"));
    }

    public void Dispose()
    {
        // ResetProcess leaves the machine's statics changed, so the wider reset has to run before
        // the next test.
        StaticState.ResetAll();
        fresh.Dispose();
    }

    /// <summary>
    /// Returns null when the member behaves as expected. Pass expectBack as false only for a name
    /// in Machine, because the last message looks up its reason there.
    /// </summary>
    private string? Fault(StaticMember member, Action reset, bool expectBack)
    {
        StaticState.ResetAll();
        var first = fresh.FirstValue(member);
        var before = StaticValues.Describe(member.Get());
        // A value that differs before any change is reported at once, since the later comparison
        // with first could then not be blamed on the change.
        if (before != first)
        {
            return $"{member.Name} is {before} after the reset, a new process has {first}";
        }

        try
        {
            StaticValues.Change(member);
        }
        catch (InvalidOperationException e)
        {
            return $"{member.Name} could not be changed: {e.InnerException?.Message ?? e.Message}";
        }

        // The changed value is kept as text because a restart must leave a machine static exactly
        // so, while other statics must return to first.
        var changed = StaticValues.Describe(member.Get());
        reset();
        var after = StaticValues.Describe(member.Get());
        if (expectBack && after != first)
        {
            return $"{member.Name} stays {after}, a new process has {first}";
        }

        return !expectBack && after != changed ? $"{member.Name} was put back, a restart keeps it ({Machine[member.Name]})" : null;
    }
}
