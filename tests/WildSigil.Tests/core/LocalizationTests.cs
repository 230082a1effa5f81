using System.Globalization;
using Engine;

namespace WildSigil.Tests.Core;

public sealed class LocalizationTests
{
    [Fact]
    public void AMissingKeyOrLanguageGivesTheKeyAndARedLine()
    {
        using var scope = new CoreScope();
        Assert.Equal("Help", LocalizationMgr.GetString("Help"));

        LocalizationMgr.AddLanguage("c_english", "Chips", "Chips");
        LocalizationMgr.AddLanguage("c_chs", "Other", "别的");
        LocalizationMgr.ChangeLanguage(LanguageName.c_chs);

        Assert.Equal("Chips", LocalizationMgr.GetString("Chips"));
        Assert.Equal("Chips", LocalizationMgr.GetString("Chips", LanguageName.c_english));
        Assert.Equal("Other", LocalizationMgr.GetString("Other", LanguageName.c_german));
        Assert.Contains((LogLevel.Info, "<color=#FF0000>Chips 当前语言没有配置</color>"), scope.Logs.Lines);
    }

    [Fact]
    public void TheFirstTextOfAKeyWins()
    {
        using var scope = new CoreScope();
        Assert.False(LocalizationMgr.IsInit());
        LocalizationMgr.AddLanguage("c_english", "Help", "Help");
        LocalizationMgr.AddLanguage("c_english", "Help", "Assistance");

        Assert.Equal("Help", LocalizationMgr.GetString("Help"));
        Assert.True(LocalizationMgr.IsInit());
        Assert.Single(scope.Logs.Lines, l => l.Message.Contains("获取配置表语言类型c_english"));
    }

    [Theory]
    [InlineData("id-ID", LanguageName.c_indonesia)]
    [InlineData("he-IL", LanguageName.c_english)]
    [InlineData("it-IT", LanguageName.c_english)]
    [InlineData("en-US", LanguageName.c_english)]
    [InlineData("", LanguageName.c_english)]
    [InlineData("zh", LanguageName.c_chs)]
    [InlineData("zh-CN", LanguageName.c_chs)]
    [InlineData("zh-Hans", LanguageName.c_chs)]
    [InlineData("zh-SG", LanguageName.c_chs)]
    [InlineData("zh-TW", LanguageName.c_cht)]
    [InlineData("zh-HK", LanguageName.c_cht)]
    [InlineData("zh-Hant", LanguageName.c_cht)]
    [InlineData("ja-JP", LanguageName.c_japanese)]
    [InlineData("ko-KR", LanguageName.c_korean)]
    [InlineData("th-TH", LanguageName.c_thai)]
    [InlineData("vi-VN", LanguageName.c_vietnamese)]
    [InlineData("es-MX", LanguageName.c_spanish)]
    [InlineData("pt-BR", LanguageName.c_portuguese)]
    [InlineData("fr-CA", LanguageName.c_french)]
    [InlineData("ru-RU", LanguageName.c_russian)]
    [InlineData("de-AT", LanguageName.c_german)]
    public void TheUiCultureChoosesTheLanguage(string culture, LanguageName expected)
    {
        using var scope = new CoreScope();
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);

        LocalizationMgr.CheckSystemLanguage();

        Assert.Equal(expected, LocalizationMgr.GetCurrentLanguageType());
        Assert.Equal(expected.ToString(), LocalizationMgr.GetCurrentLanguageName());
        Assert.Equal(expected == LanguageName.c_japanese, LocalizationMgr.IsJapanese());
        Assert.Equal(expected == LanguageName.c_korean, LocalizationMgr.IsKorea());
    }

    [Fact]
    public void DerivedKeysAreAddedToEveryLanguageThatCanTakeThem()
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
        Assert.Equal(11, scope.Errors.Count(e => e == "动态添加多语言出错originalKey: Lv.{0},targetKey:Lv5,targetvalue:5"));
    }

    [Fact]
    public void ClientStringsAreNotConsulted()
    {
        using var scope = new CoreScope();

        Assert.Equal("帮助", ClientString.LocalizationDict["Help"]);
        Assert.Equal("Help", LocalizationMgr.GetString("Help", LanguageName.c_chs));
    }

    [Fact]
    public void ALocalizationTextFollowsItsTrimmedKeyBetweenPrefixAndSuffix()
    {
        using var scope = new CoreScope();
        LocalizationMgr.AddLanguage("c_english", "Start", "Start");
        var label = new SceneObject("label").AddComponent<LocalizationText>();
        label.prefix = "[";
        label.suffix = "]";

        label.keyString = "  Start ";
        Assert.Equal("Start", label.keyString);
        Assert.Equal("[Start]", label.Text);

        label.Text = "typed over";
        Assert.Equal("[Start]", label.Text);
    }

    [Fact]
    public void ALanguageChangeRedrawsEnabledTextsOnly()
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
        void Count() => announced++;
        LocalizationMgr.OnLocalLize += Count;

        LocalizationMgr.ChangeLanguage(LanguageName.c_chs);
        LocalizationMgr.ChangeLanguage(LanguageName.c_chs);
        LocalizationMgr.OnLocalLize -= Count;

        Assert.Equal(1, announced);
        Assert.Equal("开始".Length, shown.VisibleCharacterCount);
        Assert.Equal("Start".Length, hidden.VisibleCharacterCount);

        hidden.SceneObject.SetActive(true);
        shown.SceneObject.SetActive(false);
        LocalizationMgr.ChangeLanguage(LanguageName.c_english);

        Assert.Equal("Start".Length, hidden.VisibleCharacterCount);
        Assert.Equal("开始".Length, shown.VisibleCharacterCount);
    }
}
