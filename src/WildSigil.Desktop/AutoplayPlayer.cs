using System.Globalization;
using Engine;
using Game.UI;

namespace WildSigil.Desktop;

/// <summary>
/// The self-playing player of <see cref="TestAutoplay"/>: presses the main menu's start button once, then, whenever
/// the input is free, plays or discards a random selection on the battle table and presses on through the result
/// popups (the next level after a win, the endless levels after a section's last, the section again after a loss)
/// and the reward screen. Before each play or discard it logs the save point it stands at; after the start it logs
/// what was continued.
/// </summary>
internal sealed class AutoplayPlayer : Component
{
    private const int FramesBeforeStart = 30;
    private const int MostFramesBetweenActions = 20;
    private const int SelectionsTried = 40;

    private RandomGenerator choices = null!;
    private Action<string> writeLine = null!;
    private int waitFrames = FramesBeforeStart;
    private bool started;
    private bool continueReported;
    private bool byMouse;
    private bool busyReported;
    private string lastPoint = string.Empty;

    private static BattleManager Battle => BattleManager.Instance;

    private static GamePropertyDataManager Run => GamePropertyDataManager.Instance;

    public void Begin(int seed, bool tableByMouse, Action<string> lineWriter)
    {
        choices = new RandomGenerator(seed);
        byMouse = tableByMouse;
        writeLine = lineWriter;

        // No ad between levels: its placeholder would only hold the play up.
        GLSDKManager.Instance._canShowInterstitial = false;
    }

    protected override void Update()
    {
        if (BattleManager.InstanceNotAutoCreate is { DisableClickCount: > 0 })
        {
            ReportBusy();
            return;
        }

        busyReported = false;
        if (waitFrames > 0)
        {
            waitFrames--;
            return;
        }

        if (UIManager.InstanceNotAutoCreate is not { } ui)
        {
            return;
        }

        waitFrames = byMouse ? 0 : choices.Range(0, MostFramesBetweenActions + 1);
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
        if (ui.GetWindow<Panel_RewardSelect>(false, false) is { m_IsShown: true } rewards)
        {
            TakeReward(rewards);
        }
        else if (ui.GetWindow<Panel_Over>(false, false) is { m_IsShown: true } lost)
        {
            Press("the section again", lost.resetBtn);
        }
        else if (ui.GetWindow<Panel_LastOver>(false, false) is { m_IsShown: true } sectionWon)
        {
            Press("the endless levels", sectionWon.endlessBtn);
        }
        else if (ui.GetWindow<Panel_BattleWinUI>(false, false) is { m_IsShown: true } won)
        {
            if (won.closeBtn.Interactable)
            {
                Press("on from the won level", won.closeBtn);
            }
        }
        else if (Battle.IsOpen && ui.GetWindow<Panel_Battle>(false, false) is { m_IsShown: true } table)
        {
            if (byMouse)
            {
                ReportSavePoint();
            }
            else
            {
                PlayOrDiscard(table);
            }
        }
    }

    /// <summary>Watching the mouse play: a table come to rest with a run other than the one last logged is a save point.</summary>
    private void ReportSavePoint()
    {
        var point = AutoplayReport.Live();
        if (point != lastPoint)
        {
            lastPoint = point;
            WriteSavePoint(point);
        }
    }

    /// <summary>Watching the mouse play: the input lock taken means a play or discard is under way.</summary>
    private void ReportBusy()
    {
        if (byMouse && started && continueReported && !busyReported)
        {
            busyReported = true;
            Write("busy");
        }
    }

    private void Press(string what, Button button)
    {
        Write("press " + what + " at level " + Number(Run.gameMainDataNull ? 0 : Run.GetCurLevelId));
        button.OnClick.Invoke();
    }

    /// <summary>
    /// A won level's reward screen through its handlers: an offered card whose Save (else Use) button is live is chosen
    /// and taken; with none, the skip button where the level shows it, else the next level opens as after the last pack.
    /// </summary>
    private void TakeReward(Panel_RewardSelect screen)
    {
        var offered = CardOperationManager.RewardCards.ToList();
        foreach (var (card, button) in offered.OrderBy(_ => choices.Value).SelectMany(static card => new[] { (card, CardBtnShowType.Save), (card, CardBtnShowType.Use) }))
        {
            screen.OnClickRewardCard(card, true);
            if ((CardOperationManager.ButtonsOf(card) ?? CardBtnShowType.None).HasFlag(button))
            {
                Write("take " + card.cardType + " by " + button + " at level " + Number(Run.GetCurLevelId));
                screen.OnClickRewardCardBtn(card, button);
                return;
            }

            screen.OnClickRewardCard(card, false);
        }

        if (screen.skipBtn.SceneObject.ActiveSelf)
        {
            Press("skip on the reward screen", screen.skipBtn);
            return;
        }

        Write("nothing to take on the reward screen at level " + Number(Run.GetCurLevelId));
        screen.NextLevel();
    }

    private void PlayOrDiscard(Panel_Battle table)
    {
        WriteSavePoint(AutoplayReport.Live());
        var discard = Run.GetDiscardHandNum() > 0 && choices.Value < 0.25;
        // The best of a few selections for a play, so that levels are won now and then.
        if (discard)
        {
            HandSelection.SelectRandomly(choices, choices.Range(1, 6));
        }
        else
        {
            HandSelection.SelectBestOf(choices, SelectionsTried);
        }

        Write((discard ? "discard " : "play ") + string.Join(",", Battle.checkeCard.Select(static card => Number(card.cardData.card.Id))));
        (discard ? table.discardRountBtn : table.playRountBtn).OnClick.Invoke();
    }

    /// <summary>The run at rest, which is what its save holds, with the level's target so a test can tell a won save.</summary>
    private void WriteSavePoint(string point) => Write("at save point " + point + " | target=" + Number(Run.GetWinScore()));

    private void Write(string text) => writeLine("Autoplay: " + text);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
