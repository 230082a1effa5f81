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

    /// <summary>The level of the snapshot the section keeps for this run; none when nothing was saved.</summary>
    public int? SavePointLevelId() => _levelItemData?.levelSaveData.gamePropertySaveData?.levelId;

    /// <summary>
    /// Restores the run from the section's snapshot: the boss first, so that the target and the boss rule of a
    /// continued level are its own; the owned deck, with the hand and draw pile linked to its cards; then the table,
    /// and a won level goes on to its reward screen or the next level.
    /// </summary>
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

        InitDebuffData();
        var cards = CardManager.Instance;
        cards.cardDatas = run.allPackCard.ConvertAll(saved => new CardData(saved));
        var linker = new SavedCardLinker(cards.cardDatas);
        var hand = run.handCard.ConvertAll(linker.Link);
        cards.queueCardDatas.Clear();
        foreach (var saved in run.decksCard)
        {
            cards.queueCardDatas.Enqueue(linker.Link(saved));
        }

        DealSavedTable(run, hand);
        ResumeSavedLevel(run);
    }

    /// <summary>The saved hand, jokers and consumables go back on the table; their deals are not awaited.</summary>
    private static void DealSavedTable(GamePropertySaveData run, List<CardData> hand)
    {
        var battle = BattleManager.Instance;
        foreach (var card in hand)
        {
            battle.GetCardToHand(card, true).Forget();
        }

        foreach (var saved in run.handJoker)
        {
            battle.GetJokerItem(new JokerData(saved), false).Forget();
        }

        foreach (var saved in run.handExpend)
        {
            battle.GetExpendItem(new ExpendData(saved)).Forget();
        }
    }

    /// <summary>
    /// A saved level that was already won goes on to its reward screen while it has packs left to open, or else to
    /// the next level; a level in progress is played on.
    /// </summary>
    private void ResumeSavedLevel(GamePropertySaveData run)
    {
        var won = run.score >= GetWinScore();
        var packs = levelConfigData.GetCardNum();
        if (packs > 0 && (won || run.isLevelReward))
        {
            if (PropManager.Instance.GetRewardPackResumeIndex() < packs)
            {
                InitDefaultToBaseData();
                ResumedIntoReward = true;
                BattleManager.Instance.IsOpen = false;
                UIManager.Instance.ShowWindow<Panel_RewardSelect>();
                return;
            }

            BattleManager.Instance.StartBattleId(LevelOpenType.Next, run.levelId + 1);
        }
        else if (won)
        {
            BattleManager.Instance.StartBattleId(LevelOpenType.Next, run.levelId + 1);
        }
    }

    /// <summary>
    /// Refills the five lists from the table. While a finished reward pack is being cleared away its hand goes with
    /// it, so the hand is saved empty then: a continue does not deal those cards again.
    /// </summary>
    private void RefreshSnapshot()
    {
        var run = gameMainData;
        var battle = BattleManager.Instance;
        var cards = CardManager.Instance;
        run.handCard = run.rewardPack?.IsFinished() == true ? [] : battle.handCard.ConvertAll(view => view.cardData.ToSaveData());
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
