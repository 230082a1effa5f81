using System.Globalization;
using Game.UI;

/// <summary>The run snapshot kept in the section's record, and the restore of a continued run.</summary>
public sealed partial class GamePropertyDataManager
{
    /// <summary>
    /// Save refreshes the snapshot and attaches a copy of it, Clear detaches it; every type then stores the section
    /// record. The record holds a copy so that a run left and continued in one process continues from what was saved.
    /// </summary>
    public void SaveCache(LevelSaveDataType type)
    {
        if (_levelItemData is null)
        {
            TemraDebug.LogError("SaveCache: the level has no section entry; nothing is saved.");
            return;
        }

        var record = _levelItemData.levelSaveData;
        switch (type)
        {
            case LevelSaveDataType.Save:
                RefreshSnapshot();
                record.gamePropertySaveData = gameMainData.Copy();
                break;
            case LevelSaveDataType.Clear:
                record.gamePropertySaveData = null;
                break;
        }

        Saves.Save(_levelItemData.savePath, record);
    }

    /// <summary>Restores the run state, the owned deck, the draw pile and the boss from the section's snapshot.</summary>
    private void ContinueData()
    {
        if (_levelItemData?.levelSaveData.gamePropertySaveData is not { } snapshot)
        {
            TemraDebug.LogError("ContinueData: the section holds no run to continue; no run is open.");
            _gameMainData = null;
            return;
        }

        _gameMainData = snapshot.Copy();
        var run = _gameMainData;
        if (run.recentlyExpendId != 0)
        {
            BattleManager.RecentUseExpendData = ExpendManager.GetExpendData(run.recentlyExpendId);
        }

        var cards = CardManager.Instance;
        cards.cardDatas.Clear();
        cards.cardDatas.AddRange(run.allPackCard.Select(saved => new CardData(saved)));
        cards.queueCardDatas.Clear();
        foreach (var saved in run.decksCard)
        {
            cards.queueCardDatas.Enqueue(new CardData(saved));
        }

        var wonWithoutPacks = run.score >= GetWinScore() && !run.isLevelReward && levelConfigData.GetCardNum() <= 0;
        if (!wonWithoutPacks)
        {
            InitDebuffData();
        }

        DealSavedTable(run);
        ResumeSavedLevel(run);
    }

    /// <summary>The saved hand, jokers and consumables go back on the table; their deals are not awaited.</summary>
    private static void DealSavedTable(GamePropertySaveData run)
    {
        var battle = BattleManager.Instance;
        foreach (var saved in run.handCard)
        {
            battle.GetCardToHand(new CardData(saved), true).Forget();
        }

        foreach (var saved in run.handJoker)
        {
            battle.GetJokerItem(new JokerData(saved), false).Forget();
        }

        foreach (var saved in run.handExpend)
        {
            var consumable = ExpendManager.GetExpendData(saved.id);
            if (saved.versionsId != 0)
            {
                consumable.VersionsBuff = BuffManager.GetBuffData(saved.versionsId);
            }

            battle.GetExpendItem(consumable).Forget();
        }
    }

    /// <summary>A saved level that was already won goes on to its reward screen or to the next level.</summary>
    private void ResumeSavedLevel(GamePropertySaveData run)
    {
        var won = run.score >= GetWinScore();
        var hasPacks = levelConfigData.GetCardNum() > 0;
        if (hasPacks && (won || run.isLevelReward))
        {
            InitDefaultToBaseData();
            BattleManager.Instance.IsOpen = false;
            UIManager.Instance.ShowWindow<Panel_RewardSelect>();
        }
        else if (won && !run.isLevelReward)
        {
            BattleManager.Instance.StartBattleId(LevelOpenType.Next, run.levelId + 1);
        }
    }

    private void RefreshSnapshot()
    {
        var run = gameMainData;
        var battle = BattleManager.Instance;
        var cards = CardManager.Instance;
        run.handCard = battle.handCard.ConvertAll(view => view.cardData.ToSaveData());
        run.allPackCard = cards.cardDatas.ConvertAll(card => card.ToSaveData());
        run.decksCard = [.. cards.queueCardDatas.Select(card => card.ToSaveData())];
        run.handJoker = battle.handJoker.ConvertAll(view => view.mjokerData.ToSaveData());
        run.handExpend = battle.expendItems.ConvertAll(view => view.mexpendData.ToSaveData());
        run.recentlyExpendId = BattleManager.RecentUseExpendData?.GetId() ?? 0;
        for (var pack = 0; pack < levelConfigData.GetCardNum(); pack++)
        {
            GetRandomSeed(SeedDefine.levelReward + pack.ToString(CultureInfo.InvariantCulture));
        }

        if (debuffData?.DeBuff is { } boss)
        {
            run.lastBossId = boss.Id;
        }
        else
        {
            run.curBossId = 0;
        }
    }
}
