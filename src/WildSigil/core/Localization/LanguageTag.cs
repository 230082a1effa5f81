/// <summary>The language tag of each column, as the text engine knows languages (it picks the Han glyph forms by it).</summary>
internal static class LanguageTag
{
    public static string Of(LanguageName name) => name switch
    {
        LanguageName.c_chs => "zh-Hans",
        LanguageName.c_cht => "zh-Hant",
        LanguageName.c_japanese => "ja",
        LanguageName.c_korean => "ko",
        LanguageName.c_thai => "th",
        LanguageName.c_vietnamese => "vi",
        LanguageName.c_indonesia => "id",
        LanguageName.c_spanish => "es",
        LanguageName.c_portuguese => "pt",
        LanguageName.c_french => "fr",
        LanguageName.c_russian => "ru",
        LanguageName.c_german => "de",
        _ => "en",
    };
}
