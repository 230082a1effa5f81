using System.Globalization;
using Game;

/// <summary>
/// The save bootstrap: has the store read the game's records as described at build time and check every record it
/// reads (<see cref="SaveRecordCheck"/>), gives every missing key its default at start-up and keeps the one-time event list.
/// </summary>
public sealed class DataSaveManager : Singleton<DataSaveManager>
{
    /// <summary>Where the save store keeps its files.</summary>
    public static string pathName = string.Empty;

    static DataSaveManager() => StaticState.Join(ResetStatics);

    public WildsigilDotSaveData wildsigilDotSaveData = new();

    /// <summary>Only "wildsigilDot" is saved here; any other name does nothing.</summary>
    public void SaveData(string name)
    {
        if (name == CacheDefine.wildsigilDot)
        {
            Saves.Save(CacheDefine.wildsigilDot, wildsigilDotSaveData);
        }
    }

    protected override void OnInit()
    {
        Saves.Store.RecordCheck = SaveRecordCheck.Problem;
        Saves.Store.RecordTypes = GameJsonTypes.Default;
        pathName = Saves.Store.Folder;
        TemraDebug.Log(string.Format(CultureInfo.InvariantCulture, "存档路径为：{0}", pathName));
        SaveWhenAbsent(CacheDefine.curPlaySection, 1);
        SaveWhenAbsent(CacheDefine.curMaxSection, 0);
        SaveWhenAbsent(CacheDefine.guideSaveData, new GuideSaveData());
        SaveWhenAbsent(CacheDefine.tokenSaveData, new TokenSaveData());
        SaveWhenAbsent(CacheDefine.wildsigilDot, new WildsigilDotSaveData());
        wildsigilDotSaveData = Saves.Load<WildsigilDotSaveData>(CacheDefine.wildsigilDot) ?? new WildsigilDotSaveData();
    }

    // Present means readable as its type: a record that is not is set aside by the store and gets the default.
    private static void SaveWhenAbsent<T>(string key, T value)
    {
        if (!Saves.KeyExists<T>(key))
        {
            Saves.Save(key, value);
        }
    }

    private static void ResetStatics()
    {
        pathName = string.Empty;
    }
}
