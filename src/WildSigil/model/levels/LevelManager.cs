using System.Globalization;
using Game;

/// <summary>
/// One entry per section with its save record: unlock flag, best round, best score and run snapshot. Records the
/// end of every level, unlocks the next section and stores the section played last.
/// </summary>
public sealed class LevelManager : Singleton<LevelManager>
{
    public const string LevelDataSave = "LevelDataSave";

    public readonly List<LevelItemData> levelItemDatas = [];

    /// <summary>The number of sections: the section of the level table's last row.</summary>
    public int maxSection;

    private int _curMaxSection;
    private int _curPlaySection;

    public List<LevelItemData> LevelItemDatas => levelItemDatas;

    /// <summary>The highest section whose last level was won; a write is saved.</summary>
    public int GetMaxSection
    {
        get => _curMaxSection;
        set
        {
            _curMaxSection = value;
            Saves.Save(CacheDefine.curMaxSection, value);
        }
    }

    /// <summary>The section entered last; a write is saved.</summary>
    public int GetPlaySection
    {
        get => _curPlaySection;
        set
        {
            _curPlaySection = value;
            Saves.Save(CacheDefine.curPlaySection, value);
        }
    }

    public LevelItemData? GetSectionData(int section) => levelItemDatas.Find(entry => entry.levelConfig.Section == section);

    /// <summary>Records the end of a level: the finish event, and for a won level the best results and the snapshot.</summary>
    public void GameOverSaveData(LevelConfigData levelConfig, int maxScore, bool winOrlose)
    {
        var section = levelConfig.Section;
        GetPlaySection = section;
        var entry = GetSectionData(section);
        WildsigilEvent.LevelFinish(winOrlose, section, levelConfig.LevelId);
        if (!winOrlose)
        {
            return;
        }

        if (entry is null)
        {
            TemraDebug.LogError("Section " + section.ToString(CultureInfo.InvariantCulture) + " has no entry; the won level is not recorded.");
            return;
        }

        if (levelConfig.IsEndLv())
        {
            WildsigilEvent.SectionFinish(section);
            if (GetSectionData(section + 1) is { } next)
            {
                next.levelSaveData.unLock = true;
                Saves.Save(next.savePath, next.levelSaveData);
            }

            if (_curMaxSection < section)
            {
                GetMaxSection = section;
            }
        }

        var round = levelConfig.LevelId - (section * 1000);
        if (round >= entry.levelSaveData.maxRoundNum)
        {
            entry.levelSaveData.maxRoundNum = round;
            entry.levelConfig = new LevelConfigData(levelConfig.LevelId);
            entry.levelSaveData.maxScore = maxScore;
            EventDispatcher.Instance.TriggerEvent(LevelDataSave);
        }

        GamePropertyDataManager.Instance.SaveCache(LevelSaveDataType.Save);
    }

    /// <summary>Developer unlock of every section up to the given one.</summary>
    public void UnlockSection(int section)
    {
        if (_curMaxSection < section)
        {
            GetMaxSection = section;
        }

        foreach (var entry in levelItemDatas)
        {
            if (entry.levelConfig.Section <= section)
            {
                entry.levelSaveData.unLock = true;
            }

            Saves.Save(entry.savePath, entry.levelSaveData);
        }

        EventDispatcher.Instance.TriggerEvent(LevelDataSave);
    }

    protected override void OnInit()
    {
        maxSection = SectionCount();
        for (var section = 1; section <= maxSection; section++)
        {
            levelItemDatas.Add(LoadSection(section));
        }

        // The bootstrap wrote both keys; a store that cannot read them gives the bootstrap's values.
        _curMaxSection = Saves.TryLoad(CacheDefine.curMaxSection, out int highest) ? highest : 0;
        _curPlaySection = Saves.TryLoad(CacheDefine.curPlaySection, out int played) ? played : 1;
    }

    /// <summary>The number of sections: the section of the level table's last row.</summary>
    public static int SectionCount()
    {
        var levels = ConfigController.Instance.tbLevelConfig.DataList;
        return levels.Count == 0 ? 0 : levels[^1].Section;
    }

    private static LevelItemData LoadSection(int section)
    {
        var key = CacheDefine.Section + section.ToString(CultureInfo.InvariantCulture);
        if (!Saves.TryLoad<LevelSaveData>(key, out var record))
        {
            record = new LevelSaveData();
            Saves.Save(key, record);
        }
        else if (record.gamePropertySaveData is { } run && SavedRunCheck.FindMissingRow(run) is { } missing)
        {
            TemraDebug.LogWarning(key + ": the saved run is dropped, " + missing + " is no longer in the tables.");
            record.gamePropertySaveData = null;
            Saves.Save(key, record);
        }

        if (section == 1)
        {
            record.unLock = true;
        }

        var levelId = record.gamePropertySaveData?.levelId ?? ((section * 1000) + 1);
        return new LevelItemData(key, record, new LevelConfigData(levelId));
    }
}
