using System.Globalization;
using Engine;
using Game.UI;

namespace WildSigil.Desktop;

/// <summary>
/// The self-playing player of <see cref="TestAutoplay"/>: presses the main menu's start button once, then, whenever
/// the input is free, plays or discards a random selection on the battle table, and stands in for the result screens
/// still without buttons (on to the next level after a win, the section again after a loss). Before each action it
/// logs the save point it stands at; after the start it logs what was continued.
/// </summary>
internal sealed class AutoplayPlayer : Component
{
    private const int FramesBeforeStart = 30;
    private const int MostFramesBetweenActions = 20;
    private const int SelectionsTried = 10;

    private RandomGenerator choices = null!;
    private Action<string> writeLine = null!;
    private int waitFrames = FramesBeforeStart;
    private bool started;
    private bool continueReported;

    private static BattleManager Battle => BattleManager.Instance;

    private static GamePropertyDataManager Run => GamePropertyDataManager.Instance;

    public void Begin(int seed, Action<string> lineWriter)
    {
        choices = new RandomGenerator(seed);
        writeLine = lineWriter;
    }

    protected override void Update()
    {
        if (waitFrames > 0)
        {
            waitFrames--;
            return;
        }

        if (UIManager.InstanceNotAutoCreate is not { } ui || BattleManager.InstanceNotAutoCreate is { DisableClickCount: > 0 })
        {
            return;
        }

        waitFrames = choices.Range(0, MostFramesBetweenActions + 1);
        if (!started)
        {
            PressStart(ui);
        }
        else if (!continueReported)
        {
            continueReported = true;
            Write("continued " + (ui.IsWindowShown<Panel_RewardSelect>() ? "reward screen " : string.Empty) + AutoplayReport.Live());
        }
        else
        {
            Act(ui);
        }
    }

    private void PressStart(UIManager ui)
    {
        if (ui.GetWindow<Panel_Main>(false, false) is not { m_IsShown: true } menu)
        {
            return;
        }

        started = true;
        var section = menu.CurrentSection;
        var saved = LevelManager.Instance.GetSectionData(section)?.levelSaveData.gamePropertySaveData;
        Write("start section " + Number(section) + (saved is null ? " new" : " continue"));
        menu.StartBattle();
    }

    private void Act(UIManager ui)
    {
        var level = Run.gameMainDataNull ? 0 : Run.GetCurLevelId;
        if (ui.IsWindowShown<Panel_RewardSelect>())
        {
            LeaveRewards(ui, level);
        }
        else if (ui.IsWindowShown<Panel_Over>())
        {
            ui.HideWindow<Panel_Over>(false);
            Open(LevelOpenType.Reset, (level / 1000 * 1000) + 1);
        }
        else if (ui.IsWindowShown<Panel_LastOver>())
        {
            ui.HideWindow<Panel_LastOver>(false);
            Open(LevelOpenType.Next, level + 1);
        }
        else if (ui.IsWindowShown<Panel_BattleWinUI>())
        {
            ui.HideWindow<Panel_BattleWinUI>(false);
            Open(LevelOpenType.Next, level + 1);
        }
        else if (Battle.IsOpen && ui.GetWindow<Panel_Battle>(false, false) is { m_IsShown: true } table)
        {
            PlayOrDiscard(table);
        }
    }

    /// <summary>A won level's reward screen: every pack left is skipped, then the next level opens.</summary>
    private void LeaveRewards(UIManager ui, int level)
    {
        ui.HideWindow<Panel_RewardSelect>(false);
        PropManager.Instance.IsOpenRewardWindow = false;
        Run.isLevelReward = false;
        Open(LevelOpenType.Next, level + 1);
    }

    private void Open(LevelOpenType type, int levelId)
    {
        Write("open " + type + " " + Number(levelId));
        Battle.StartBattleId(type, levelId);
    }

    private void PlayOrDiscard(Panel_Battle table)
    {
        Write("at save point " + AutoplayReport.Live() + " | target=" + Number(Run.GetWinScore()));
        var discard = Run.GetDiscardHandNum() > 0 && choices.Value < 0.25;
        if (discard)
        {
            SelectRandomly(choices.Range(1, 6));
        }
        else
        {
            SelectBestOfSome();
        }

        Write((discard ? "discard " : "play ") + string.Join(",", Battle.checkeCard.Select(static card => Number(card.cardData.card.Id))));
        (discard ? table.discardRountBtn : table.playRountBtn).OnClick.Invoke();
    }

    /// <summary>The selection with the best base score among a few random ones, so that levels are won now and then.</summary>
    private void SelectBestOfSome()
    {
        List<CardItem> best = [];
        var bestScore = long.MinValue;
        for (var i = 0; i < SelectionsTried; i++)
        {
            SelectRandomly(choices.Range(1, 6));
            var score = (long)Battle.Chip * Battle.Mult;
            if (score > bestScore)
            {
                bestScore = score;
                best = [.. Battle.checkeCard];
            }
        }

        DeselectAll();
        best.ForEach(Select);
    }

    private void SelectRandomly(int count)
    {
        DeselectAll();
        var hand = Battle.handCard.ToList();
        for (var i = 0; i < count && hand.Count > 0; i++)
        {
            var card = hand[choices.Range(0, hand.Count)];
            hand.Remove(card);
            Select(card);
        }
    }

    private static void Select(CardItem card)
    {
        CardOperationManager.Instance.MakeHandCardAndRewardCardOnlyOneChecked(card);
        card.SelectByOutside();
    }

    private static void DeselectAll()
    {
        foreach (var card in Battle.checkeCard.ToArray())
        {
            card.CancelByOutsize();
        }
    }

    private void Write(string text) => writeLine("Autoplay: " + text);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
