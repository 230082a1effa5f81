/// <summary>Hand-type levels and values of the run, and the level rules of the card action buttons.</summary>
public sealed partial class BattleManager
{
    public int GetShapeLevel(cfg.cardShapeType type) => GamePropertyDataManager.Instance.GetShapeLevel((int)type);

    /// <summary>Chips of the hand type at its level, without the boss divisor.</summary>
    public int GetCurrentCardShapeChip(cfg.cardShapeType type)
    {
        var row = ConfigController.Instance.GetCardShape(type);
        return unchecked(row.Chip + (row.ChipReward * (GetShapeLevel(type) - 1)));
    }

    /// <summary>Multiplier of the hand type at its level, without the boss divisor.</summary>
    public int GetCurrentCardShapeMult(cfg.cardShapeType type)
    {
        var row = ConfigController.Instance.GetCardShape(type);
        return unchecked(row.Mult + (row.MultReward * (GetShapeLevel(type) - 1)));
    }

    /// <summary>How often the run played the hand type.</summary>
    public int GetShapeOutNum(cfg.cardShapeType type) => GamePropertyDataManager.Instance.gameMainData.playHandShapeCount[(int)type];

    /// <summary>Raises the run's level of the hand type; with the refresh flag the selection is re-evaluated.</summary>
    public void UpShapeLevel(int level, cfg.cardShapeType type, bool IsRefresh)
    {
        var levels = GamePropertyDataManager.Instance.gameMainData.shapeLevel;
        levels[(int)type] = unchecked(levels[(int)type] + level);
        if (IsRefresh)
        {
            ReFreshHandShape();
        }
    }

    /// <summary>Cards can be removed from level 3001 on, and after a won level from 2012 while its reward is pending.</summary>
    public bool IsShowCardRemoveBtn()
    {
        var run = GamePropertyDataManager.Instance;
        var levelId = run.GetCurLevelId;
        return levelId > 3000 || (run.isLevelReward && levelId > 2011);
    }
}
