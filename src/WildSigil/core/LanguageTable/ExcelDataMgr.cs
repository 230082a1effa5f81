using Game;
using table;

/// <summary>Reads the language table "Config" at start-up and hands every text to <see cref="LocalizationMgr"/>.</summary>
public sealed class ExcelDataMgr : Singleton<ExcelDataMgr>
{
    private Table? config;

    // Lookups of scene and model names that this game never fills or reads.
    public readonly Dictionary<string, int> nametoindex = [];
    public readonly Dictionary<string, string> verformdole = [];
    public readonly Dictionary<string, string> SceneNametoModel = [];
    public readonly Dictionary<int, string> index = [];
    public readonly Dictionary<int, bool> lockedinfo = [];
    public readonly Dictionary<string, int> SceneIndex = [];
    public readonly Dictionary<string, string> ModelToSceneName = [];

    /// <summary>The table read at start-up; none before <see cref="InitData"/>.</summary>
    public Table? Config => config;

    /// <summary>
    /// A missing resource or data that ends inside a value fails the call; a header that does not match logs
    /// "combine file crack!" and adds no text, so every key shows as itself.
    /// </summary>
    public void InitData()
    {
        var bytes = CoreResources.LoadBytes("Config") ?? throw new FileNotFoundException("The language table resource \"Config\" is missing.");
        if (ParsedLanguageTable.Of(bytes) is { } parsed)
        {
            config = parsed;
            ProcessLanguage();
            return;
        }

        var reader = new TableReader(bytes);
        config = new Table();
        if (reader.CheckHeader(Table.GetBuildID()) != TableHeaderCheck.OK)
        {
            TemraDebug.Log("combine file crack!");
            return;
        }

        Table.TableDeserializer(config, reader);
        ParsedLanguageTable.Keep(bytes, config);
        ProcessLanguage();
    }

    /// <summary>Adds each row's texts language by language in value order, then chooses the current language.</summary>
    public void ProcessLanguage()
    {
        TemraDebug.LogWarning("多语言初始化");
        foreach (var row in config?.language ?? [])
        {
            foreach (var language in Enum.GetValues<LanguageName>())
            {
                LocalizationMgr.AddLanguage(language.ToString(), row.ID, row.TextOf(language));
            }
        }

        LocalizationMgr.CheckSystemLanguage();
    }
}
