using System.Globalization;
using Game;

/// <summary>
/// Texts by key in the current language, filled once from the language table at start-up. A missing language or
/// key yields the key itself, so a finished text passes through unchanged.
/// </summary>
public static class LocalizationMgr
{
    private static readonly Dictionary<string, Dictionary<string, string>> m_AllLanguage = new(StringComparer.Ordinal);
    private static string currentLanguageName = nameof(LanguageName.c_english);

    /// <summary>The device locale seen by the last language check.</summary>
    public static string? currentSysLanguage { get; private set; }

    /// <summary>Raised after the current language changed, so every shown text can redraw itself.</summary>
    public static event Action? OnLocalLize;

    static LocalizationMgr() => StaticState.Join(ResetStatics);

    public static string GetString(string key) => Lookup(currentLanguageName, key);

    public static string GetString(string key, LanguageName name) => Lookup(name.ToString(), key);

    /// <summary>The first text added for a key wins; later ones are dropped.</summary>
    public static void AddLanguage(string LanguageType, string key, string value)
    {
        if (!m_AllLanguage.TryGetValue(LanguageType, out var table))
        {
            table = new Dictionary<string, string>(StringComparer.Ordinal);
            m_AllLanguage.Add(LanguageType, table);
            TemraDebug.Log("获取配置表语言类型" + LanguageType);
        }

        table.TryAdd(key, value);
    }

    /// <summary>Chooses the current language from the device's locale; a change redraws the texts already shown.</summary>
    public static void CheckSystemLanguage()
    {
        var locale = SystemLanguage.ReadLocale();
        TemraDebug.Log(string.Format(CultureInfo.InvariantCulture, "检测到当前的系统语言是{0}", locale));
        currentSysLanguage = locale;

        SetCurrentLanguage(SystemLanguage.LanguageOf(locale));
    }

    public static void ChangeLanguage(LanguageName name) => SetCurrentLanguage(name);

    public static string GetCurrentLanguageName() => currentLanguageName;

    public static LanguageName GetCurrentLanguageType() => Enum.Parse<LanguageName>(currentLanguageName);

    public static bool IsJapanese() => currentLanguageName == nameof(LanguageName.c_japanese);

    public static bool IsKorea() => currentLanguageName == nameof(LanguageName.c_korean);

    public static bool IsInit() => m_AllLanguage.Count > 0;

    public static void Clear() => m_AllLanguage.Clear();

    /// <summary>
    /// Adds targetKey to every language, its text being originalKey's text formatted with targetvalue. A language
    /// that fails (no table, no originalKey, a bad format) is logged and skipped.
    /// </summary>
    public static void DynamicAddKeyToAllLauguage(string originalKey, string targetKey, string targetvalue)
    {
        foreach (var language in Enum.GetValues<LanguageName>())
        {
            try
            {
                var table = m_AllLanguage[language.ToString()];
                if (table.ContainsKey(targetKey))
                {
                    TemraDebug.Log("动态添加多语言:重复添加了语言key值-->key:" + targetKey);
                    continue;
                }

                table.Add(targetKey, string.Format(CultureInfo.InvariantCulture, table[originalKey], targetvalue));
            }
            catch (Exception)
            {
                TemraDebug.LogError("动态添加多语言出错originalKey: " + originalKey + ",targetKey:" + targetKey + ",targetvalue:" + targetvalue);
            }
        }
    }

    /// <summary>
    /// Texts are drawn in the glyph forms of the current language. Only a real change is announced: an unchanged
    /// language leaves shown texts alone.
    /// </summary>
    private static void SetCurrentLanguage(LanguageName name)
    {
        Font.Language = LanguageTag.Of(name);
        var languageName = name.ToString();
        if (languageName == currentLanguageName)
        {
            return;
        }

        currentLanguageName = languageName;
        OnLocalLize?.Invoke();
    }

    private static void ResetStatics()
    {
        m_AllLanguage.Clear();
        currentLanguageName = nameof(LanguageName.c_english);
        currentSysLanguage = null;
        OnLocalLize = null;
    }

    private static string Lookup(string languageName, string key)
    {
        if (m_AllLanguage.TryGetValue(languageName, out var table) && table.TryGetValue(key, out var text))
        {
            return text;
        }

        TemraDebug.Log(key + " 当前语言没有配置", new Color(1f, 0f, 0f));
        return key;
    }
}
