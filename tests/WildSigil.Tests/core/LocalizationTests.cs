/*
 * Checks text lookup, the choice of language from the device locale, and the labels that follow
 * it. Texts enter LocalizationMgr through AddLanguage, a current language is set by ChangeLanguage
 * or CheckSystemLanguage, and GetString reads from that language or from one named in the call.
 * LocalizationMgr is static, so tests that use it open a CoreScope first, which also supplies the
 * locale and captures the log. The LocaleFrom tests need no scope, because they pass in their own
 * variable lookup.
 */
using System.Globalization;
using Engine;

namespace WildSigil.Tests.Core;

public sealed class LocalizationTests
{
    [Fact]
    public void A_missing_key_or_language_gives_the_key_and_a_red_line()
    {
        using var scope = new CoreScope();
        Assert.Equal("Help", LocalizationMgr.GetString("Help"));

        LocalizationMgr.AddLanguage("c_english", "Chips", "Chips");
        LocalizationMgr.AddLanguage("c_chs", "Other", "别的");
        LocalizationMgr.ChangeLanguage(LanguageName.c_chs);

        // c_chs is current and has no "Chips", so the key comes back and the miss is logged, at
        // Info level with red markup.
        Assert.Equal("Chips", LocalizationMgr.GetString("Chips"));
        Assert.Equal("Chips", LocalizationMgr.GetString("Chips", LanguageName.c_english));
        // German has no texts at all. The key is returned although the current language does have
        // a text for it, so a named language does not fall back to the current one.
        Assert.Equal("Other", LocalizationMgr.GetString("Other", LanguageName.c_german));
        Assert.Contains((LogLevel.Info, "<color=#FF0000>Chips 当前语言没有配置</color>"), scope.Logs.Lines);
    }

    [Fact]
    public void The_first_text_of_a_key_wins()
    {
        using var scope = new CoreScope();
        Assert.False(LocalizationMgr.IsInit());
        LocalizationMgr.AddLanguage("c_english", "Help", "Help");
        LocalizationMgr.AddLanguage("c_english", "Help", "Assistance");

        Assert.Equal("Help", LocalizationMgr.GetString("Help"));
        Assert.True(LocalizationMgr.IsInit());
        // The language is announced when its first text arrives, not for each text: two calls, one
        // line.
        Assert.Single(scope.Logs.Lines, l => l.Message.Contains("获取配置表语言类型c_english"));
    }

    /// <summary>
    /// For Chinese, a script subtag outweighs the region: zh_HK alone is Traditional, but
    /// zh-Hans-HK is Simplified, as is bare zh. Encodings after "." and modifiers after "@" do not
    /// affect the result. Languages without a table column, such as he and it, end in English, as
    /// do C, POSIX and an empty locale.
    /// </summary>
    [Theory]
    [InlineData("th_TH.UTF-8", LanguageName.c_thai, "th")]
    [InlineData("zh_TW.UTF-8", LanguageName.c_cht, "zh-Hant")]
    [InlineData("zh_HK.UTF-8", LanguageName.c_cht, "zh-Hant")]
    [InlineData("zh_MO", LanguageName.c_cht, "zh-Hant")]
    [InlineData("zh-Hant", LanguageName.c_cht, "zh-Hant")]
    [InlineData("zh_CN.GB18030", LanguageName.c_chs, "zh-Hans")]
    [InlineData("zh_SG", LanguageName.c_chs, "zh-Hans")]
    [InlineData("zh-Hans-HK", LanguageName.c_chs, "zh-Hans")]
    [InlineData("zh", LanguageName.c_chs, "zh-Hans")]
    [InlineData("ja_JP.UTF-8", LanguageName.c_japanese, "ja")]
    [InlineData("ko_KR.EUC-KR", LanguageName.c_korean, "ko")]
    [InlineData("vi_VN", LanguageName.c_vietnamese, "vi")]
    [InlineData("id_ID.UTF-8", LanguageName.c_indonesia, "id")]
    [InlineData("es_ES.UTF-8", LanguageName.c_spanish, "es")]
    [InlineData("es_MX", LanguageName.c_spanish, "es")]
    [InlineData("pt_BR.UTF-8", LanguageName.c_portuguese, "pt")]
    [InlineData("pt_PT@euro", LanguageName.c_portuguese, "pt")]
    [InlineData("fr_FR.UTF-8", LanguageName.c_french, "fr")]
    [InlineData("ru_RU.KOI8-R", LanguageName.c_russian, "ru")]
    [InlineData("de_DE.UTF-8", LanguageName.c_german, "de")]
    [InlineData("de_AT@euro", LanguageName.c_german, "de")]
    [InlineData("en_US.UTF-8", LanguageName.c_english, "en")]
    [InlineData("he_IL.UTF-8", LanguageName.c_english, "en")]
    [InlineData("it_IT", LanguageName.c_english, "en")]
    [InlineData("C.UTF-8", LanguageName.c_english, "en")]
    [InlineData("POSIX", LanguageName.c_english, "en")]
    [InlineData("", LanguageName.c_english, "en")]
    public void The_device_locale_chooses_the_language_and_its_glyph_forms(string locale, LanguageName expected, string textLanguage)
    {
        using var scope = new CoreScope();
        scope.Locale = locale;

        LocalizationMgr.CheckSystemLanguage();

        Assert.Equal(expected, LocalizationMgr.GetCurrentLanguageType());
        Assert.Equal(expected.ToString(), LocalizationMgr.GetCurrentLanguageName());
        Assert.Equal(expected == LanguageName.c_japanese, LocalizationMgr.IsJapanese());
        Assert.Equal(expected == LanguageName.c_korean, LocalizationMgr.IsKorea());
        Assert.Equal(textLanguage, Font.Language);
        // The raw locale is kept as it came in, encoding and all, not the language derived from
        // it.
        Assert.Equal(locale, LocalizationMgr.currentSysLanguage);
        Assert.Contains(scope.Logs.Lines, l => l.Message.Contains("检测到当前的系统语言是" + locale));
    }

    /// <summary>
    /// An empty variable counts as unset, so "" in LC_ALL passes the choice on to LC_MESSAGES. "C"
    /// counts as set and ends the search, even though LANG names a real language.
    /// </summary>
    [Theory]
    [InlineData("th_TH.UTF-8", "ja_JP.UTF-8", "de_DE.UTF-8", "th_TH.UTF-8")]
    [InlineData("", "ja_JP.UTF-8", "de_DE.UTF-8", "ja_JP.UTF-8")]
    [InlineData(null, null, "de_DE.UTF-8", "de_DE.UTF-8")]
    [InlineData("C", null, "de_DE.UTF-8", "C")]
    public void The_messages_locale_is_the_first_of_lc_all_lc_messages_and_lang_that_is_set(string? all, string? messages, string? lang, string expected)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(expected, SystemLanguage.LocaleFrom(name => variables.GetValueOrDefault(name)));
    }

    [Fact]
    public void Without_locale_variables_the_ui_culture_names_the_locale()
    {
        // The UI culture outlives the test body on this thread, so it is put back in the finally
        // block even when the assertion fails.
        var previous = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("zh-TW");
            var locale = SystemLanguage.LocaleFrom(_ => null);

            // Compares the resulting language and not the locale string, which leaves the exact
            // spelling LocaleFrom returns open.
            Assert.Equal(LanguageName.c_cht, SystemLanguage.LanguageOf(locale));
        }
        finally
        {
            CultureInfo.CurrentUICulture = previous;
        }
    }

    /// <summary>
    /// Each language's own text for the original key is formatted with the value and stored under
    /// the target key: "Lv.{0}" with "5" gives "Lv.5" in English. A target key that already exists
    /// is kept and logged as a repeat.
    /// </summary>
    [Fact]
    public void Derived_keys_are_added_to_every_language_that_can_take_them()
    {
        using var scope = new CoreScope();
        LocalizationMgr.AddLanguage("c_english", "Lv.{0}", "Lv.{0}");
        LocalizationMgr.AddLanguage("c_chs", "Lv.{0}", "{0}级");
        LocalizationMgr.AddLanguage("c_chs", "Lv5", "already");
        LocalizationMgr.AddLanguage("c_german", "Lv.{0}", "St.{0");

        LocalizationMgr.DynamicAddKeyToAllLauguage("Lv.{0}", "Lv5", "5");

        Assert.Equal("Lv.5", LocalizationMgr.GetString("Lv5"));
        Assert.Equal("already", LocalizationMgr.GetString("Lv5", LanguageName.c_chs));
        Assert.Contains(scope.Logs.Lines, l => l.Message.Contains("动态添加多语言:重复添加了语言key值-->key:Lv5"));
        // Of the 13 languages, English succeeds and Chinese already has the key. Ten have no
        // original text and German's "St.{0" is a broken format string, which makes 11 errors.
        Assert.Equal(11, scope.Errors.Count(e => e == "动态添加多语言出错originalKey: Lv.{0},targetKey:Lv5,targetvalue:5"));
    }

    /// <summary>
    /// ClientString holds its own dictionary, which does have a Chinese "Help". GetString ignores
    /// it and returns the key, since nothing was added through AddLanguage.
    /// </summary>
    [Fact]
    public void Client_strings_are_not_consulted()
    {
        using var scope = new CoreScope();

        Assert.Equal("帮助", ClientString.LocalizationDict["Help"]);
        Assert.Equal("Help", LocalizationMgr.GetString("Help", LanguageName.c_chs));
    }

    [Fact]
    public void A_localization_text_follows_its_trimmed_key_between_prefix_and_suffix()
    {
        using var scope = new CoreScope();
        LocalizationMgr.AddLanguage("c_english", "Start", "Start");
        var label = new SceneObject("label").AddComponent<LocalizationText>();
        label.prefix = "[";
        label.suffix = "]";

        // The key is trimmed when set, so the lookup and the getter both see "Start"; the prefix
        // and suffix are put around the text found.
        label.keyString = "  Start ";
        Assert.Equal("Start", label.keyString);
        Assert.Equal("[Start]", label.Text);

        // While a key is set it decides the text, so a direct assignment does not stick.
        label.Text = "typed over";
        Assert.Equal("[Start]", label.Text);
    }

    /// <summary>
    /// The visible character count tells which text was drawn last: 5 for "Start", 2 for "开始". A
    /// label on an inactive object keeps its old count through a language change.
    /// </summary>
    [Fact]
    public void A_language_change_redraws_enabled_texts_only()
    {
        using var scope = new CoreScope();
        LocalizationMgr.AddLanguage("c_english", "Start", "Start");
        LocalizationMgr.AddLanguage("c_chs", "Start", "开始");
        var shown = new SceneObject("shown").AddComponent<LocalizationText>();
        shown.keyString = "Start";
        var hidden = new SceneObject("hidden").AddComponent<LocalizationText>();
        hidden.keyString = "Start";
        hidden.SceneObject.SetActive(false);
        var announced = 0;
        // A named local function, so that the same handler can be taken off the static event
        // again; left on, it would go on counting changes made elsewhere.
        void Count() => announced++;
        LocalizationMgr.OnLocalLize += Count;

        LocalizationMgr.ChangeLanguage(LanguageName.c_chs);
        // Choosing the language that is already current raises no event, hence the single
        // announcement expected below.
        LocalizationMgr.ChangeLanguage(LanguageName.c_chs);
        LocalizationMgr.OnLocalLize -= Count;

        Assert.Equal(1, announced);
        Assert.Equal("开始".Length, shown.VisibleCharacterCount);
        Assert.Equal("Start".Length, hidden.VisibleCharacterCount);

        // The roles are swapped: the label that is now active follows the change to English, and
        // the one switched off stays at its 2 Chinese characters.
        hidden.SceneObject.SetActive(true);
        shown.SceneObject.SetActive(false);
        LocalizationMgr.ChangeLanguage(LanguageName.c_english);

        Assert.Equal("Start".Length, hidden.VisibleCharacterCount);
        Assert.Equal("开始".Length, shown.VisibleCharacterCount);
    }
}
