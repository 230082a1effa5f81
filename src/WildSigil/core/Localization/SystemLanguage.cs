using System.Globalization;
using Game;

/// <summary>
/// The device language and the language column it selects. On the desktop it is the locale of the messages, as
/// POSIX systems name it: LC_ALL, else LC_MESSAGES, else LANG, the first one set ("th_TH.UTF-8", "zh_TW"); the user's
/// UI culture where none is. A language without a column selects English.
/// </summary>
internal static class SystemLanguage
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];
    private static readonly Func<string> DeviceLocale = static () => LocaleFrom(Environment.GetEnvironmentVariable);

    static SystemLanguage() => StaticState.JoinMachine(static () => ReadLocale = DeviceLocale);

    /// <summary>Reads the device's locale; tests put their own device in its place.</summary>
    public static Func<string> ReadLocale { get; set; } = DeviceLocale;

    /// <summary>The locale the environment's variables name, or the UI culture's name where none is set.</summary>
    public static string LocaleFrom(Func<string, string?> variable)
    {
        ArgumentNullException.ThrowIfNull(variable);
        foreach (var name in LocaleVariables)
        {
            if (variable(name) is { Length: > 0 } locale)
            {
                return locale;
            }
        }

        return CultureInfo.CurrentUICulture.Name;
    }

    /// <summary>
    /// The column of a locale, "language_REGION.codeset@modifier" or a culture name such as "zh-Hant-HK". Chinese is
    /// Traditional by its script, else by a region that writes it (Taiwan, Hong Kong, Macao), Simplified otherwise.
    /// </summary>
    public static LanguageName LanguageOf(string locale)
    {
        ArgumentNullException.ThrowIfNull(locale);
        var end = locale.IndexOfAny(['.', '@']);
        var parts = (end >= 0 ? locale[..end] : locale).Split('_', '-');
        return parts[0].ToLowerInvariant() switch
        {
            "zh" => IsTraditionalChinese(parts) ? LanguageName.c_cht : LanguageName.c_chs,
            "ja" => LanguageName.c_japanese,
            "ko" => LanguageName.c_korean,
            "th" => LanguageName.c_thai,
            "vi" => LanguageName.c_vietnamese,
            "id" or "in" => LanguageName.c_indonesia,
            "es" => LanguageName.c_spanish,
            "pt" => LanguageName.c_portuguese,
            "fr" => LanguageName.c_french,
            "ru" => LanguageName.c_russian,
            "de" => LanguageName.c_german,
            _ => LanguageName.c_english,
        };
    }

    private static bool IsTraditionalChinese(string[] parts)
    {
        var subtags = parts.Skip(1).Select(p => p.ToUpperInvariant()).ToArray();
        return !subtags.Contains("HANS") && (subtags.Contains("HANT") || subtags.Any(s => s is "TW" or "HK" or "MO"));
    }
}
