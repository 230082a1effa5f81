/*
 * Moves the run on whenever the table is closed. Step calls AfterLevel when neither the reward
 * driver nor the battle is open, and RewardStep while a reward screen is open. A result screen is
 * counted once through LevelEnded, hidden, and then followed by a randomly chosen opening, a quit
 * or the reward screen. Both paths set atSavePoint before they may quit, because QuitAndContinue
 * compares the live game with the continued one only when that flag is set.
 */
using Game.UI;

namespace RunSimulator;

/// <summary>The simulated player between levels: the result screens, the reward packs and the next opening.</summary>
public sealed partial class Simulator
{
    private void AfterLevel()
    {
        var ui = UIManager.Instance;
        // A reward screen can be showing before its driver has opened it. No level is counted
        // here, as the win is counted where the win screen is closed.
        if (HeadlessSession.IsShown<Panel_RewardSelect>())
        {
            Act("open the reward screen");
            Expect(rewards.Open(), "the reward screen did not open");
            return;
        }

        if (HeadlessSession.IsShown<Panel_Over>())
        {
            LevelEnded(won: false);
            ui.HideWindow<Panel_Over>(false);
            AfterLoss();
            return;
        }

        if (HeadlessSession.IsShown<Panel_LastOver>())
        {
            LevelEnded(won: true);
            ui.HideWindow<Panel_LastOver>(false);
            AfterSection();
            return;
        }

        if (HeadlessSession.IsShown<Panel_BattleWinUI>())
        {
            LevelEnded(won: true);
            ui.HideWindow<Panel_BattleWinUI>(false);
            AfterWin();
            return;
        }

        // With no known screen showing there is nothing to press, so the run restarts from the
        // save instead of spending its remaining steps here.
        Fault("the level is closed and no screen leads on");
        Recover();
    }

    private void LevelEnded(bool won)
    {
        // This count ends the loop in Play, and resetting stepsThisLevel gives the next level its
        // full budget of 400 steps.
        levelsPlayed++;
        stepsThisLevel = 0;
        if (won)
        {
            wins++;
        }
        else
        {
            losses++;
        }

        AnalyticsSdk.ClearRecorded();
    }

    /// <summary>The win screen's close: the reward screen when the level grants packs, else the next level.</summary>
    private void AfterWin()
    {
        atSavePoint = true;
        if (Chance(0.05))
        {
            QuitAndContinue(midSequence: false);
            return;
        }

        if (Run.levelConfigData.GetCardNum() > 0)
        {
            UIManager.Instance.ShowWindow<Panel_RewardSelect>();
            Act("open the reward screen");
            Expect(rewards.Open(), "the reward screen did not open");
            return;
        }

        Open(LevelOpenType.Next, Run.GetCurLevelId + 1);
    }

    /// <summary>A section's last level: on into the endless levels, into the section it unlocked, or the section again.</summary>
    private void AfterSection()
    {
        // One roll decides among three ways on. If the next section has no data, its share falls
        // to the restart: in section 1 a roll of 0.6 then resets to level 1001.
        var roll = choices.Value;
        if (roll < 0.5)
        {
            Open(LevelOpenType.Next, Run.GetCurLevelId + 1);
        }
        else if (roll < 0.8 && LevelManager.Instance.GetSectionData(section + 1) is not null)
        {
            // The section number must change before EnterSection, which reads it to find the saved
            // run and the first level.
            Battle.QuitBattle();
            section++;
            EnterSection();
        }
        else
        {
            Open(LevelOpenType.Reset, FirstLevel(section));
        }
    }

    /// <summary>The loss screen: the revive video while the run has not revived, else the section again from its start.</summary>
    private void AfterLoss()
    {
        // Once the run has revived, the chance is not drawn at all and the section restarts.
        if (Run.gameMainData.reviveCount == 0 && Chance(0.3))
        {
            Open(LevelOpenType.Revive, Run.GetCurLevelId);
        }
        else
        {
            Open(LevelOpenType.Reset, FirstLevel(section));
        }
    }

    /// <summary>
    /// Records the action before starting it, so a fault during the opening names it. The opening
    /// counts as a save point once the input lock has settled.
    /// </summary>
    private void Open(LevelOpenType type, int levelId)
    {
        Act(type + " " + Number(levelId));
        Battle.StartBattleId(type, levelId);
        Expect(session.Settle(), "the opening did not release the input lock");
        atSavePoint = true;
    }

    /// <summary>Takes, uses or skips offered cards; a full slot refuses the take and the card stays on offer.</summary>
    private void RewardStep()
    {
        atSavePoint = true;
        var offered = RewardScreenDriver.Offered;
        if (Chance(0.08))
        {
            QuitAndContinue(midSequence: false);
            return;
        }

        if (offered.Count == 0 || Chance(0.1))
        {
            Act("skip pack " + Number(rewards.PackIndex));
            Expect(rewards.Skip(), "skipping a pack did not release the input lock");
            return;
        }

        var view = Pick(offered);
        // A usable consumable is used about half the time and an unusable one about a quarter, so
        // refusals are tried too; otherwise it goes on to be kept.
        if (view is ExpendItem consumable && (consumable.mexpendData.IsUse() || Chance(0.5)) && Chance(0.5))
        {
            // The upper bound of Range is exclusive: a consumable wanting 2 cards gets 1 or 2, and
            // one wanting none gets an empty selection.
            var wanted = consumable.mexpendData.expendCard.ChooseNum;
            SelectRandomly(wanted > 0 ? choices.Range(1, wanted + 1) : 0);
            Act("use offered consumable " + Number(consumable.mexpendData.GetId()) + " on " + Selected());
            // Asked again after the selection and before the use, so the expected answer belongs
            // to the state that Use meets.
            var usable = consumable.mexpendData.IsUse();
            if (usable)
            {
                CountUse(consumable.mexpendData);
            }

            Expect(rewards.Use(consumable) == usable, "an offered consumable's Use did not follow whether it can be used");
            TableDriver.DeselectAll();
            return;
        }

        // Read before the keep, which may itself fill the last slot. Playing cards need no slot,
        // so they must always be accepted.
        var slotFree = view switch
        {
            JokerItem => JokerManager.Instance.IsJokerAdd(),
            ExpendItem => ExpendManager.Instance.IsAllowAdd(),
            _ => true,
        };
        Act("keep offered " + view.cardType + " of pack " + Number(rewards.PackIndex));
        var before = offered.Count;
        var kept = rewards.Keep(view);
        rewardsKept += kept ? 1 : 0;
        Expect(kept == slotFree, "keeping an offered card did not follow whether its slot is free");
        Expect(kept || offered.Count == before, "a refused keep lost the offered card");
    }
}
