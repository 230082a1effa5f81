/*
 * Opens or leaves a level: InitData looks up the level's configuration and section entry, then
 * hands over to one builder per entry type. New and Reset build a fresh run, Next carries the run
 * in memory to another level, and Revive restarts the current one. All of these copy the run's
 * default limits into the current ones and then prepare the draw pile. New, Reset and Next go on
 * to choose the boss and only then adjust the limits, because the adjustment reads the chosen
 * boss.
 */
using System.Globalization;

/// <summary>Opening and leaving a level: how each entry type builds the run.</summary>
public sealed partial class GamePropertyDataManager
{
    private const int AlternativeDeckSectionId = 11;
    private const string HandsForDiscardsJoker = "j_hands_for_discards";

    /// <summary>
    /// Quitting returns before levelId is read, so it neither changes the stored play section nor
    /// reports a level start.
    /// </summary>
    public void InitData(LevelOpenType levelOpenType, int levelId)
    {
        ResumedIntoReward = false;
        if (levelOpenType == LevelOpenType.Quit)
        {
            QuitData();
            return;
        }

        _levelConfigData = new LevelConfigData(levelId);
        var section = _levelConfigData.Section;
        LevelManager.Instance.GetPlaySection = section;
        _levelItemData = LevelManager.Instance.GetSectionData(section);
        if (_levelItemData is null)
        {
            TemraDebug.LogError(string.Format(CultureInfo.InvariantCulture, "Level {0}: section {1} has no entry; the run is not saved.", levelId, section));
        }

        switch (levelOpenType)
        {
            case LevelOpenType.New:
            case LevelOpenType.Reset:
                NewData(levelId);
                InitDebuffData();
                PropertyInit();
                break;
            case LevelOpenType.Revive:
                ReviveData();
                break;
            case LevelOpenType.Next:
                NextData(levelId);
                InitDebuffData();
                PropertyInit();
                break;
            case LevelOpenType.Continue:
                ContinueData();
                break;
        }

        if (Panel_Battle.click > 0)
        {
            WildsigilEvent.LevelUserClick(section, levelId, Panel_Battle.click);
        }

        // Reset only after the count is reported; quitting returns earlier, so clicks made before
        // it count towards the next level entered.
        Panel_Battle.click = 0;
        WildsigilEvent.LevelStart(section, levelId);
    }

    /// <summary>Drops the run from memory and empties the table; the section's saved record is not touched.</summary>
    public void QuitData()
    {
        _gameMainData = null;
        debuffData = null;
        var battle = BattleManager.Instance;
        battle.handCard.Clear();
        battle.outHandCard.Clear();
        battle.checkeCard.Clear();
        battle.handJoker.Clear();
        battle.expendItems.Clear();
        JokerManager.Instance.Clear();
        ExpendManager.Instance.Clear();
        AnimManager.Instance.ClearSectorData();
        AnimManager.Instance.ClearSectorComData();
    }

    private void NewData(int levelId)
    {
        var start = discreteConfig.Data1;
        _gameMainData = new GamePropertySaveData { levelId = levelId };
        var defaults = _gameMainData.defaultGameDataBase;
        defaults.playRount = start[3];
        defaults.discardRount = start[4];
        defaults.jokerMaxCount = start[1];
        defaults.handMaxCount = start[0];
        defaults.expendMaxCount = start[2];
        Array.Fill(_gameMainData.shapeLevel, 1);
        // The defaults must be filled in by now, since the current limits become a copy of them.
        InitDefaultToBaseData();
        if (levelConfigData.GetSectionConfig() is { } sectionConfig)
        {
            if (sectionConfig.Id == AlternativeDeckSectionId)
            {
                CardManager.Instance.InitReddisHblackCardData();
            }
            else
            {
                CardManager.Instance.InitDefaultCardDatas();
            }

            foreach (var effect in sectionConfig.Execute)
            {
                BattleManager.Instance.SetReward(effect);
            }
        }

        PrepareDrawPile();
    }

    /// <summary>
    /// Whatever is not reset here carries over, such as hand-type levels and default limits. With a
    /// default of 4 plays, a change of +1 to the current limit alone is gone in the next level,
    /// while one made to the default too leaves 5.
    /// </summary>
    private void NextData(int levelId)
    {
        var run = gameMainData;
        run.levelId = levelId;
        run.isLevelReward = false;
        run.rewardPack = null;
        Array.Clear(run.playHandShapeCount);
        run.score = 0;
        run.playHandNum = 0;
        run.discardHandNum = 0;
        run.maxScore = 0;
        run.maxUseCardCount = 0;
        run.maxDiscardCardCount = 0;
        run.seedDic.Clear();
        InitDefaultToBaseData();
        PrepareDrawPile();
    }

    /// <summary>The lost level again with a quarter of its score; the boss and the per-level counters stay.</summary>
    private void ReviveData()
    {
        var run = gameMainData;
        RunCounters.Add(ref run.reviveCount, 1);
        run.score = MethodManager.GetNumberTenThousandRatio(run.score, 2500);
        // Must precede PrepareDrawPile: with the old shuffle seed still stored, GetRandomSeed
        // would return it instead of making a new one.
        run.seedDic.Clear();
        InitDefaultToBaseData();
        PrepareDrawPile();
    }

    private void PrepareDrawPile() =>
        CardManager.Instance.InitDefalutCardData(levelConfigData.GetDefaultCard(), GetRandomSeed(SeedDefine.shuffle));

    private void InitDebuffData()
    {
        var level = levelConfigData;
        var bosses = ConfigController.Instance.tbDeBuff;
        if (level.BattleType != BattleType.Endless)
        {
            var id = level.levelConfig.Debuff;
            debuffData = id == 0 ? null : new DebuffData(bosses.Get(id));
            return;
        }

        if (!LevelConfigData.IsBoss(level.LevelId))
        {
            debuffData = null;
            return;
        }

        var run = gameMainData;
        // An id already held by the run is kept, so the draw, which advances the random stream,
        // happens only at zero. Endless round 21 gets here, round 20 does not.
        if (run.curBossId == 0)
        {
            run.curBossId = DrawEndlessBoss(run.lastBossId);
        }

        debuffData = run.curBossId == 0 ? null : new DebuffData(bosses.Get(run.curBossId));
    }

    /// <summary>A boss other than the previous one, on the global random stream; 0 when the pool is empty.</summary>
    private int DrawEndlessBoss(int lastBossId)
    {
        var candidates = new List<int>(BossList);
        if (lastBossId != 0)
        {
            candidates.Remove(lastBossId);
        }

        // A pool holding just the previous boss is empty after the removal; refilling it lets that
        // boss repeat.
        if (candidates.Count == 0)
        {
            candidates.AddRange(BossList);
        }

        return candidates.Count == 0 ? 0 : candidates[GameRandom.Range(0, candidates.Count)];
    }

    private void PropertyInit()
    {
        var limits = gameMainData.gameDataBase;
        if (debuffData?.DeBuff is { } boss)
        {
            // Null leaves the limit alone, while 0 is a real value and sets it to none.
            if (boss.StartDiscardNum is { } discards)
            {
                limits.discardRount = discards;
            }

            if (boss.StartPlayNum is { } hands)
            {
                limits.playRount = hands;
            }

            // Unlike the two counts above, this is a signed change: -1 turns a hand size of 8 into
            // 7. Passing false spares the default, so the next level starts from 8 again.
            if (boss.HandCardLimit != 0)
            {
                SetHandMaxCount(boss.HandCardLimit, false);
            }
        }

        // Runs after the boss's values, so it overrides the boss's discards. Each matching joker
        // adds 3 plays: two of them turn 4 plays into 10.
        foreach (var joker in JokerManager.Instance.jokerDatas)
        {
            if (joker.GetEventString() == HandsForDiscardsJoker)
            {
                RunCounters.Add(ref limits.playRount, 3);
                limits.discardRount = 0;
            }
        }
    }
}
