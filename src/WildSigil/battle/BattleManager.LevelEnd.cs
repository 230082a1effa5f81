using Game.UI;

/// <summary>The end of a turn: win, loss, or refill and save; and the closing of a won or lost level.</summary>
public sealed partial class BattleManager
{
    /// <summary>Empties the selection, then tests the win before the loss; a level that goes on is refilled and saved.</summary>
    public async Task IsOver()
    {
        checkeCard.Clear();
        ReFreshHandShape();
        if (IsWin())
        {
            await Win();
            return;
        }

        if (IsLose())
        {
            ExecuteLose();
            return;
        }

        await GetCardToHand(true);
        GamePropertyDataManager.Instance.SaveCache(LevelSaveDataType.Save);
    }

    public bool IsWin()
    {
        var run = GamePropertyDataManager.Instance;
        return run.gameMainData.score >= run.GetWinScore();
    }

    /// <summary>
    /// No hands left, or an empty hand that no refill can fill (an empty draw pile or a hand size of 0): nothing can be
    /// played or discarded any more.
    /// </summary>
    public bool IsLose()
    {
        var run = GamePropertyDataManager.Instance;
        var nothingToDraw = CardManager.Instance.queueCardDatas.Count == 0 || run.GetHandMaxCount() <= 0;
        return run.GetPlayHandNum() <= 0 || (handCard.Count == 0 && nothingToDraw);
    }

    /// <summary>Round-over effects, the win animation, then the win handling.</summary>
    public async Task Win()
    {
        await LayerOrderRoundOver();
        await AnimManager.Instance.PlayWinCardAnim();
        ExecuteWin();
        TemraDebug.Log("胜利");
    }

    public void ExecuteWin()
    {
        battleState = 1;
        GameOverClearData();
        var run = GamePropertyDataManager.Instance;
        if (run.levelConfigData.IsEndLv())
        {
            UIManager.Instance.ShowWindow<Panel_LastOver>();
            run.SaveCache(LevelSaveDataType.Clear);
        }
        else
        {
            UIManager.Instance.ShowWindow<Panel_BattleWinUI>();
        }

        run.InitDefaultToBaseData();
        RaiseInOrder(EventName.UIDefaultPlayRount, EventName.UIDefaultDiscardRount, EventName.UIExpendNum, EventName.UIJokerNum, EventName.UICardNum);
    }

    public void ExecuteLose()
    {
        battleState = 0;
        GameOverClearData();
        UIManager.Instance.ShowWindow<Panel_Over>();
        GamePropertyDataManager.Instance.SaveCache(LevelSaveDataType.Clear);
        TemraDebug.Log("失败");
    }

    /// <summary>Reshuffles the owned deck under the level's seed, records the level's result and closes it.</summary>
    public void GameOverClearData()
    {
        var run = GamePropertyDataManager.Instance;
        CardManager.Instance.InitCardData(run.GetRandomSeed(SeedDefine.shuffle));
        LevelManager.Instance.GameOverSaveData(run.levelConfigData, run.gameMainData.maxScore, battleState == 1);
        IsOpen = false;
    }
}
