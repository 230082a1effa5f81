using System.Diagnostics;
using System.Globalization;

namespace RunSimulator;

/// <summary>
/// Plays whole runs headless under a seed: it opens a section and picks legal actions at random (select, play,
/// discard, use, keep or sell consumables and jokers, take or skip rewards, sometimes quit and continue through a
/// fresh process), checking after every step that the game is sound and that every continue restores the save.
/// </summary>
public sealed partial class Simulator(int seed, string folder)
{
    private const int MaxFaults = 25;
    private const int MaxStepsPerLevel = 400;

    private readonly RandomGenerator choices = new(unchecked(seed * 31 + 7));
    private readonly List<string> faults = [];
    private readonly SortedDictionary<int, int> consumablesUsed = [];
    private HeadlessSession session = null!;
    private TableDriver table = null!;
    private RewardScreenDriver rewards = null!;
    private int section = 1;
    private int levelsPlayed;
    private int wins;
    private int losses;
    private int continues;
    private int steps;
    private int rewardsKept;
    private int stepsThisLevel;
    private string lastAction = "start";

    /// <summary>The last step ended at a save point: what is on the table is what was saved.</summary>
    private bool atSavePoint;

    private static BattleManager Battle => BattleManager.Instance;

    private static GamePropertyDataManager Run => GamePropertyDataManager.Instance;

    /// <summary>Plays until that many levels have ended (won or lost), or too many faults were met.</summary>
    public SimulationResult Play(int levels)
    {
        var clock = Stopwatch.StartNew();
        long frames;
        using (session = new HeadlessSession(folder))
        {
            table = new TableDriver(session);
            rewards = new RewardScreenDriver(session);
            GameRandom.InitState(seed);
            EnterSection();
            while (levelsPlayed < levels && faults.Count < MaxFaults)
            {
                Step();
            }

            frames = session.Frames;
        }

        return new SimulationResult(seed, levelsPlayed, wins, losses, continues, steps, frames, consumablesUsed, rewardsKept, faults, clock.Elapsed);
    }

    private void Step()
    {
        steps++;
        stepsThisLevel++;
        try
        {
            if (stepsThisLevel > MaxStepsPerLevel)
            {
                Fault("the level did not end within " + MaxStepsPerLevel.ToString(CultureInfo.InvariantCulture) + " steps");
                Recover();
                return;
            }

            if (rewards.IsOpen)
            {
                RewardStep();
            }
            else if (Battle.IsOpen)
            {
                TableStep();
            }
            else
            {
                AfterLevel();
            }

            foreach (var fault in StepChecks.Faults(session))
            {
                Fault(fault);
            }
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Fault("exception: " + exception);
            Recover();
        }
    }

    /// <summary>The main menu's start button: continue the section's saved run, else start it anew.</summary>
    private void EnterSection()
    {
        stepsThisLevel = 0;
        var saved = LevelManager.Instance.GetSectionData(section)?.levelSaveData.gamePropertySaveData;
        Act(saved is null ? "new section " + Number(section) : "continue section " + Number(section));
        Battle.StartBattleId(saved is null ? LevelOpenType.New : LevelOpenType.Continue, saved?.levelId ?? FirstLevel(section));
        Expect(session.Settle(), "the opening did not release the input lock");
        atSavePoint = true;
        if (saved is not null && HeadlessSession.IsShown<Panel_RewardSelect>())
        {
            Expect(rewards.Open(), "the reward screen did not open");
        }
    }

    /// <summary>After a fault the game may be in any state: a new process continues from what was saved.</summary>
    private void Recover()
    {
        NewProcessSave();
        EnterSection();
    }

    private void Act(string action) => lastAction = action;

    private void CountUse(ExpendData consumable) => consumablesUsed[consumable.GetId()] = consumablesUsed.GetValueOrDefault(consumable.GetId()) + 1;

    private void Expect(bool holds, string fault)
    {
        if (!holds)
        {
            Fault(fault);
        }
    }

    private void Fault(string fault) =>
        faults.Add($"step {Number(steps)}, level {(Run.gameMainDataNull ? "-" : Number(Run.GetCurLevelId))}, after \"{lastAction}\": {fault}");

    private bool Chance(double probability) => choices.Value < probability;

    private T Pick<T>(IReadOnlyList<T> items) => items[choices.Range(0, items.Count)];

    private static int FirstLevel(int sectionNumber) => (sectionNumber * 1000) + 1;

    private static string Number(int number) => number.ToString(CultureInfo.InvariantCulture);
}
