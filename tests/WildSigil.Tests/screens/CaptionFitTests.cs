/*
 * Measures texts in their real labels with the game's font, once for every value of LanguageName.
 * The constructor puts the font in place and opens a run before a test builds its windows, and
 * Dispose restores the earlier font. Two of the tests pass their texts to Check, which adds a line
 * to the shared faults list when one does not fit; the counter test compares widths itself. The
 * list is asserted only at the end of a test, so a single run reports all the misfits it found.
 */
using Engine;

namespace WildSigil.Tests.Screens;

/// <summary>
/// Every caption of the battle screen, menus, settings, deck view, hand-type table and popups fits its box in every
/// language, drawn with the game's own font: a one-line box holds its text on one line, a taller box holds all its
/// wrapped lines.
/// </summary>
public sealed class CaptionFitTests : IDisposable
{
    /// <summary>
    /// Static, so the font is loaded once: xUnit builds a new instance of the class for each test
    /// case.
    /// </summary>
    private static readonly Font GameFont = new BakedFontResourceLoader().Load("Fonts/Main", Resources.Store.Assets)!;

    private readonly GameHarness game = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the default font from
    /// before GameFont replaces it.
    /// </summary>
    private readonly Font? previousFont = Font.Default;
    private readonly List<string> faults = [];

    public CaptionFitTests()
    {
        // Set before any window is opened by a test, so that labels are built and measured with
        // the game's font.
        Font.Default = GameFont;
        DeveloperPanels.ReadSwitch([DeveloperPanels.Flag]);
        Game.GameTemplates.RegisterAll();
        game.OpenRun(1001);
        BattleManager.Instance.IsOpen = true;
    }

    /// <summary>
    /// Each window type is a test case of its own, with a fresh game. A new window has to be added
    /// here to be covered.
    /// </summary>
    public static TheoryData<Type> Windows() =>
    [
        typeof(Panel_Battle), typeof(Panel_Main), typeof(Panel_Shop), typeof(Panel_Collect), typeof(Panel_Setting), typeof(Panel_CardResidue),
        typeof(Panel_CheckCardType), typeof(Panel_Rating), typeof(Panel_QuitGame), typeof(Panel_NoADTip),
        typeof(Panel_Messagebox), typeof(Panel_Loading), typeof(Panel_GM), typeof(Panel_AnimGM),
    ];

    /// <summary>
    /// Font.Default is static and outlives this instance, so without the reset later tests would
    /// measure with the game's font.
    /// </summary>
    public void Dispose()
    {
        Font.Default = previousFont;
        game.Dispose();
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_caption_fits_in_every_language(Type windowClass)
    {
        var window = game.UI.Base_ShowWindow(windowClass, false, null, null)!;
        game.RunFrames(1);
        // Inactive captions are included, so parts of the window that start hidden are measured
        // too.
        var captions = window.GetComponentsInChildren<LocalizationText>(includeInactive: true);
        // A window without captions would run through the loops with nothing checked and pass, so
        // it is rejected here.
        Assert.NotEmpty(captions);
        foreach (var language in Enum.GetValues<LanguageName>())
        {
            // The switch has to come before the inner loop, because Check is given the caption's
            // own current text.
            LocalizationMgr.ChangeLanguage(language);
            foreach (var caption in captions)
            {
                Check(caption, caption.Text, language);
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void The_texts_code_writes_from_language_keys_fit_in_every_language()
    {
        // The labels are collected once, before the language loop, and one label stands for all of
        // its kind: the first level card takes the texts of every section, and the first row those
        // of every hand type.
        var menu = MainHelper.GetWindow()!;
        game.RunFrames(2);
        var card = menu.GridViewItem.GetShownItem(0)!.SceneObject.GetComponent<LevelItemUI>()!;
        var sections = ConfigController.Instance.GetTables().TbSectionConfig.DataList;
        // The hand types are the enum values from 1 to ListedShapes, the second argument of Range
        // being a count.
        var shapes = Enumerable.Range(1, Panel_CheckCardType.ListedShapes).Select(static t => ConfigController.Instance.GetCardShape((cfg.cardShapeType)t)).ToList();
        var deck = game.UI.ShowWindow<Panel_CardResidue>(false)!;
        game.RunFrames(1);
        var row = deck.checkCardTypePrefabs[0];
        var editor = game.UI.ShowWindow<Panel_AnimGM>(false)!;
        game.RunFrames(1);
        var timing = editor.inputs[0].GetComponent<AnimGMItem>()!.ClickBtn.SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        var rewards = game.UI.PreLoadWindow<Panel_RewardSelect>()!;
        var skip = rewards.skipBtn.SceneObject.GetComponentInChildren<LocalizationText>(includeInactive: true)!;
        var tag = game.UI.PreLoadWindow<Panel_BubbleInfo>()!.InfoTips.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        // Built straight from the template without a window, so these captions are checked with
        // the text they carry themselves.
        var cardButtons = new ExpendItemTemplate().Build().GetComponentsInChildren<LocalizationText>(includeInactive: true);
        foreach (var language in Enum.GetValues<LanguageName>())
        {
            LocalizationMgr.ChangeLanguage(language);
            Check(menu.StartTxt, LocalizationMgr.GetString("Start"), language);
            Check(menu.StartTxt, LocalizationMgr.GetString("Continue"), language);
            // Seven nines make a long score, so the caption is measured with a wide number behind
            // it.
            Check(card.levelScoreTxt, LocalizationMgr.GetString("Highest Score") + ":9999999", language);
            foreach (var section in sections)
            {
                Check(card.CurrentLevelTxt, LocalizationMgr.GetString(section.Name), language);
                Check(card.info_Txt, LocalizationMgr.GetString(section.Info), language);
            }

            foreach (var shape in shapes)
            {
                Check(row.CardTypeTxt, LocalizationMgr.GetString(shape.Name), language);
                Check(deck.currentShapeTxt, LocalizationMgr.GetString(shape.Info), language);
            }

            // The key has a {0} placeholder that takes the translated description, so both parts
            // change with the language and only the joined text shows the real width.
            foreach (var (_, description) in Panel_AnimGM.DescribedFields())
            {
                Check(timing, string.Format(System.Globalization.CultureInfo.InvariantCulture, LocalizationMgr.GetString("修改{0}"), LocalizationMgr.GetString(description)), language);
            }

            Check(row.CardLevelTxt, string.Format(System.Globalization.CultureInfo.InvariantCulture, LocalizationMgr.GetString("Lv.{0}"), 99), language);
            // The key is chosen by the count, so 1 and 2 may lead to different sentences and both
            // are measured.
            foreach (var count in new[] { 1, 2 })
            {
                Check(rewards.textChoose, string.Format(System.Globalization.CultureInfo.InvariantCulture, LocalizationMgr.GetString(Panel_RewardSelect.ChooseTipKeyFor(count)), count), language);
            }

            Check(skip, LocalizationMgr.GetString("Skip"), language);
            foreach (var button in cardButtons)
            {
                Check(button, button.Text, language);
            }

            foreach (var name in TagTexts())
            {
                Check(tag, name, language);
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void The_hands_and_discards_captions_are_no_wider_than_their_counters_in_every_language()
    {
        var battle = game.UI.ShowWindow<Panel_Battle>(false)!;
        game.RunFrames(1);
        foreach (var counter in new[] { "Hands", "Discards" })
        {
            var caption = battle.Transform.FindDescendant(counter + "Caption")!.SceneObject.GetComponent<LocalizationText>()!;
            // The caption is measured against the counter's box instead of its own, which is why
            // Check is not used here.
            var box = battle.Transform.FindDescendant(counter + "Box")!.Rect;
            foreach (var language in Enum.GetValues<LanguageName>())
            {
                LocalizationMgr.ChangeLanguage(language);
                if (caption.PreferredWidth > box.Width)
                {
                    faults.Add($"{language} {counter}: \"{caption.Text}\" is {caption.PreferredWidth:F0} wide over a counter {box.Width:F0} wide");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>Every text a tag pill of the info bubble shows: the consumable kinds, the qualities, the enhancements and the weakened mark.</summary>
    private static IEnumerable<string> TagTexts() =>
    [
        LocalizationMgr.GetString("Constellation Card"), LocalizationMgr.GetString("Tarot Cards"), LocalizationMgr.GetString("Weakened"),
        .. Enum.GetValues<cfg.Quality>().Select(MethodManager.GetQualityName),
        .. ConfigController.Instance.GetTbBuff().DataList.Select(static buff => LocalizationMgr.GetString(buff.Name)),
    ];

    /// <summary>
    /// Writes the text into the label, measures it there and puts the old text back. The label must
    /// have its final size already, so the tests run frames after showing a window.
    /// </summary>
    private void Check(TextLabel label, string text, LanguageName language)
    {
        var shown = label.Text;
        label.Text = text;
        var box = label.RectTransform.Rect;
        // A box lower than 2.2 font sizes counts as one line. At font size 30 the limit is 66: a
        // box 60 high is checked by width alone, one 70 high by the height of its wrapped text.
        var oneLine = box.Height < 2.2f * label.FontSize;
        var fits = oneLine ? label.PreferredWidth <= box.Width : label.PreferredHeight <= box.Height;
        if (!fits)
        {
            faults.Add($"{language} {label.SceneObject.Name}: \"{text}\" needs {label.PreferredWidth:F0}x{label.PreferredHeight:F0} in {box.Width:F0}x{box.Height:F0}");
        }

        // The label is used again for other texts and languages, and callers read its Text, so a
        // measured text must not stay behind.
        label.Text = shown;
    }
}
