using System.Globalization;
using Game;

/// <summary>
/// The player's settings in the preferences store (music, effects, vibration, game speed, user id, rating state);
/// its start-up loads the language table, bootstraps the save store and starts the analytics sink.
/// </summary>
public sealed class GlobalDataManager : SceneSingleton<GlobalDataManager>
{
    private const string BgMusicKey = "BgMusic";
    private const string EffectMusicKey = "EffectMusic";
    private const string ShakeKey = "shake";
    private const string GameSpeedIndexKey = "gameSpeedIndex";
    private const string RatingKey = "Rating";
    private const string UserNameKey = "UserName";
    private const string UserIdKey = "UserID";

    /// <summary>The game-speed factors, indexed by the speed index.</summary>
    public readonly List<float> speedNum = [1f, 1.5f, 2f, 3f, 4f];

    public bool bgMusic
    {
        get => ReadFlag(BgMusicKey, whenAbsent: true);
        set => Prefs.SetInt(BgMusicKey, value ? 1 : 0);
    }

    public bool effectMusic
    {
        get => ReadFlag(EffectMusicKey, whenAbsent: true);
        set => Prefs.SetInt(EffectMusicKey, value ? 1 : 0);
    }

    /// <summary>Vibration: on only when stored as 1.</summary>
    public bool shake
    {
        get => ReadFlag(ShakeKey, whenAbsent: false);
        set => Prefs.SetInt(ShakeKey, value ? 1 : 0);
    }

    /// <summary>A missing index is stored as 0; a write is clamped to the factor table.</summary>
    public int gameSpeedIndex
    {
        get
        {
            if (!Prefs.HasKey(GameSpeedIndexKey))
            {
                Prefs.SetInt(GameSpeedIndexKey, 0);
            }

            return Prefs.GetInt(GameSpeedIndexKey, 0);
        }

        set => Prefs.SetInt(GameSpeedIndexKey, ClampToSpeeds(value));
    }

    public int isNeedRating
    {
        get => Prefs.GetInt(RatingKey, 0);
        set => Prefs.SetInt(RatingKey, value);
    }

    public string? UserName
    {
        get => Prefs.HasKey(UserNameKey) ? Prefs.GetString(UserNameKey, string.Empty) : null;
        set => Prefs.SetString(UserNameKey, value ?? string.Empty);
    }

    /// <summary>A persistent id, made as a new GUID on first read.</summary>
    public string UserID
    {
        get
        {
            if (!Prefs.HasKey(UserIdKey))
            {
                Prefs.SetString(UserIdKey, Guid.NewGuid().ToString());
            }

            return Prefs.GetString(UserIdKey, string.Empty);
        }
    }

    /// <summary>The system language's name, or "Chinese" for every Chinese variant.</summary>
    public string Country
    {
        get
        {
            var language = CultureInfo.CurrentUICulture;
            while (!language.IsNeutralCulture && !Equals(language.Parent, CultureInfo.InvariantCulture))
            {
                language = language.Parent;
            }

            var name = language.EnglishName;
            return name.Contains("Chinese", StringComparison.OrdinalIgnoreCase) ? "Chinese" : name;
        }
    }

    /// <summary>The factor at the stored index, clamped to the table.</summary>
    public float GetGameSpeed() => speedNum[ClampToSpeeds(gameSpeedIndex)];

    protected override void OnInit()
    {
        ExcelDataMgr.Instance.InitData();
        DataSaveManager.Instance.Init();
        AnalyticsManager.Instance.Init();
    }

    private static bool ReadFlag(string key, bool whenAbsent) =>
        Prefs.HasKey(key) ? Prefs.GetInt(key, 0) == 1 : whenAbsent;

    private int ClampToSpeeds(int index) => Math.Clamp(index, 0, speedNum.Count - 1);
}
