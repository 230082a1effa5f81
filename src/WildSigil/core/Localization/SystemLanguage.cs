using System.Globalization;

/// <summary>Which language column the user's UI culture selects; English for any language without a column.</summary>
internal static class SystemLanguage
{
    public static LanguageName LanguageOf(CultureInfo culture)
    {
        for (var c = culture; !string.IsNullOrEmpty(c.Name); c = c.Parent)
        {
            switch (c.Name)
            {
                case "zh-Hant":
                    return LanguageName.c_cht;
                case "zh-Hans":
                    return LanguageName.c_chs;
            }
        }

        return culture.TwoLetterISOLanguageName switch
        {
            "zh" => LanguageName.c_chs,
            "ja" => LanguageName.c_japanese,
            "ko" => LanguageName.c_korean,
            "th" => LanguageName.c_thai,
            "vi" => LanguageName.c_vietnamese,
            "id" => LanguageName.c_indonesia,
            "es" => LanguageName.c_spanish,
            "pt" => LanguageName.c_portuguese,
            "fr" => LanguageName.c_french,
            "ru" => LanguageName.c_russian,
            "de" => LanguageName.c_german,
            _ => LanguageName.c_english,
        };
    }
}
