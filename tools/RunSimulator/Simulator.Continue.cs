namespace RunSimulator;

/// <summary>
/// Quitting the process (between steps or in the middle of a sequence) and continuing in a fresh one: the continued
/// game must be the saved one, and continuing the same save twice must give the same game.
/// </summary>
public sealed partial class Simulator
{
    private const int MostFramesBeforeQuit = 40;

    private void QuitAndContinue(bool midSequence)
    {
        continues++;
        if (midSequence && Battle.IsOpen && Battle.handCard.Count > 0)
        {
            SelectToPlay();
            Act("quit in the middle of playing " + Selected());
            EventDispatcher.Instance.TriggerEvent(EventName.DisableClick);
            Battle.OutHandRun(static () => EventDispatcher.Instance.TriggerEvent(EventName.EnableClick)).Forget();
            session.Host.StepFrames(choices.Range(1, MostFramesBeforeQuit));
        }
        else
        {
            Act("quit and continue");
        }

        var atSave = atSavePoint && !midSequence && !Run.gameMainDataNull;
        var before = atSave ? RunDescription.OfLive() : null;
        var beforeWithoutRewardTable = atSave ? RunDescription.OfLive(rewardTableLeftOut: true) : null;
        var rewardsWereOpen = rewards.IsOpen;
        if (NewProcessSave() is not { } saved)
        {
            EnterSection();
            return;
        }

        var continued = ContinueAndDescribe(saved);
        var comparable = rewardsWereOpen ? continued?.AfterRewards : continued?.AtContinue;
        if (!rewardsWereOpen && continued is { OnRewardScreen: true })
        {
            before = beforeWithoutRewardTable;
        }

        Expect(before is null || comparable is null || comparable == before, "the game continued is not the game quit at a save point:\n    quit      " +
            before + "\n    continued " + comparable);
        if (continued is not null && Chance(0.3) && NewProcessSave() is { } again)
        {
            Expect(ContinueAndDescribe(again)?.AfterRewards == continued.Value.AfterRewards, "continuing the same game twice gave two different games");
        }
    }

    /// <summary>The process ends; in the new one, the section's saved run, or none.</summary>
    private GamePropertySaveData? NewProcessSave()
    {
        session.Restart();
        table = new TableDriver(session);
        rewards = new RewardScreenDriver(session);
        return LevelManager.Instance.GetSectionData(section)?.levelSaveData.gamePropertySaveData;
    }

    /// <summary>
    /// Continues the section from the menu and compares the game with the save, then reopens a pending reward screen;
    /// the game then on the table, or none when the save led on to the next level.
    /// </summary>
    private (string AtContinue, string AfterRewards, bool OnRewardScreen)? ContinueAndDescribe(GamePropertySaveData saved)
    {
        stepsThisLevel = 0;
        Battle.StartBattleId(LevelOpenType.Continue, saved.levelId);
        Expect(session.Settle(), "the continue did not release the input lock");
        if (Run.GetCurLevelId != saved.levelId)
        {
            Expect(Run.GetCurLevelId == saved.levelId + 1, "the continue opened neither the saved level nor the next one");
            return null;
        }

        var onRewardScreen = HeadlessSession.IsShown<Panel_RewardSelect>();
        Expect(onRewardScreen || Battle.IsOpen, "the continued level is neither open nor on its reward screen");
        Expect((Run.debuffData?.DeBuff?.Id ?? 0) == BossOf(saved), "the continued level does not have its boss");
        var live = RunDescription.OfLive(rewardTableLeftOut: onRewardScreen);
        Expect(live == RunDescription.OfSaved(saved, wonLevel: onRewardScreen), "the continued game differs from the save:\n    saved " +
            RunDescription.OfSaved(saved, onRewardScreen) + "\n    live  " + live);
        if (!onRewardScreen)
        {
            return (live, live, false);
        }

        ReopenRewards(saved);
        return (live, RunDescription.OfLive(), true);
    }

    /// <summary>The reward screen opens again on the saved pack, offering exactly what was not taken yet.</summary>
    private void ReopenRewards(GamePropertySaveData saved)
    {
        Expect(rewards.Open(), "the reward screen did not open");
        if (saved.rewardPack is not { } pack || pack.IsFinished())
        {
            return;
        }

        var offered = RewardScreenDriver.Offered.Select(static view => view switch
        {
            CardItem card => card.cardData.card.Id,
            JokerItem joker => joker.mjokerData.GetId(),
            ExpendItem consumable => consumable.mexpendData.GetId(),
            _ => 0,
        });
        var untaken = pack.rewardCards.Where(static card => !card.taken).Select(static card => card.id);
        Expect(rewards.PackIndex == pack.packIndex && offered.SequenceEqual(untaken) && rewards.Taken == pack.TakenCount(),
            "the reward screen did not reopen the saved pack with the cards not yet taken");
    }

    /// <summary>The boss a level has: a configured level's own, an endless boss round's drawn one, none on other rounds.</summary>
    private static int BossOf(GamePropertySaveData saved)
    {
        var level = new LevelConfigData(saved.levelId);
        if (level.BattleType == BattleType.Common)
        {
            return level.levelConfig.Debuff;
        }

        return level.IsBoss() ? saved.curBossId : 0;
    }
}
