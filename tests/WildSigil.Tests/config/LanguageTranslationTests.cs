/*
 * Compares each translated column with the English one, working on rows loaded through
 * LanguageSheet. The broad tests look for text left in English, for markup, line breaks or edge
 * spaces that differ, and for columns without a letter of their script; one more holds a single
 * term steady across languages. The private helpers split a text into markup, words and edges. Two
 * of them, OnlyLoanwords and TagsNest, carry the trickier rules and have small theories of their
 * own, so change a helper together with its cases.
 */
using System.Text.RegularExpressions;
using LanguageExport;
using table;

namespace WildSigil.Tests.Config;

/// <summary>Every language column is a translation of the English text that keeps the markup the game fills and colours.</summary>
public sealed partial class LanguageTranslationTests
{
    /// <summary>
    /// Words a language writes as English does, so a description made only of them may equal the English text:
    /// German players call the chips "Chips".
    /// </summary>
    private static readonly Dictionary<LanguageName, string[]> Loanwords = new()
    {
        [LanguageName.c_german] = ["Chips"],
    };

    /// <summary>Chinese, Japanese and Korean write a unit straight after its number, without the space English puts first.</summary>
    private static readonly LanguageName[] UnspacedLanguages = [LanguageName.c_chs, LanguageName.c_cht, LanguageName.c_japanese, LanguageName.c_korean];

    /// <summary>The level badge keeps its short Latin form in every script.</summary>
    private const string LevelBadge = "Lv.{0}";

    /// <summary>
    /// Taken from the enum, so a language added to LanguageName joins the checks without an edit
    /// here.
    /// </summary>
    private static readonly LanguageName[] Translations = [.. Enum.GetValues<LanguageName>().Where(language => language != LanguageName.c_english)];

    private static List<languageDefine> Rows() => LanguageSheet.Load(Path.Combine(ContentFiles.RepoRoot, LanguageExporter.SheetFolder));

    [Fact]
    public void No_description_keeps_the_English_text()
    {
        var rows = Rows().ToDictionary(row => row.ID, StringComparer.Ordinal);
        var faults = new ShippedContent.Faults();
        // Several table entries may share a text key; DistinctBy checks it once and reports the
        // first place that uses it. Keys without a row are passed over.
        foreach (var text in TableTextKeys.All().Where(text => text.IsDescription && rows.ContainsKey(text.Key)).DistinctBy(text => text.Key))
        {
            var row = rows[text.Key];
            foreach (var language in Translations)
            {
                // Only a text equal to the English one in full is suspect, so a half-translated
                // text passes this check.
                faults.Check(row.TextOf(language) != row.c_english || OnlyLoanwords(row.c_english, language),
                    $"{text.Where} ({text.Key}): {language} still holds the English \"{row.c_english}\"");
            }
        }

        faults.AssertNone();
    }

    /// <summary>
    /// In the second case the tags and {0} become spaces, which leaves a lone "x" and "Chips". The
    /// single letter is ignored and "Chips" is a German loanword, so the text is allowed.
    /// Vietnamese has no loanword list, so the same word fails there, and "extra" fails in German.
    /// </summary>
    [Theory]
    [InlineData("<color=#009cff>+40</color> Chips", LanguageName.c_german, true)]
    [InlineData("<color=#ee5555>x{0}</color> Chips", LanguageName.c_german, true)]
    [InlineData("<color=#009cff>+40</color> Chips", LanguageName.c_vietnamese, false)]
    [InlineData("<color=#009cff>+40</color> extra Chips", LanguageName.c_german, false)]
    public void A_description_may_stay_English_only_when_all_its_words_are_loanwords(string english, LanguageName language, bool allowed)
    {
        Assert.Equal(allowed, OnlyLoanwords(english, language));
    }

    [Fact]
    public void Every_column_keeps_the_arguments_tags_and_spacing_of_the_English_text()
    {
        var faults = new ShippedContent.Faults();
        foreach (var row in Rows())
        {
            var english = row.c_english;
            foreach (var language in Translations)
            {
                var text = row.TextOf(language);
                var where = $"{row.ID}, {language} \"{text}\"";
                // Both lists are sorted, so a translation may move its markup around, but each tag
                // and argument must occur exactly as often as in English, with the same colour
                // value.
                faults.Check(Markup(text).SequenceEqual(Markup(english)), $"{where}: other format arguments or tags than the English text");
                // Sorting hides the order of the tags, so nesting needs its own check.
                faults.Check(TagsNest(text), $"{where}: a tag closes out of order or stays open");
                faults.Check(text.Count('\n') == english.Count('\n'), $"{where}: other line breaks than the English text");
                // Edge spaces matter because a text may be joined to a number or another text.
                // Only the languages that write units without a space are exempt.
                faults.Check(UnspacedLanguages.Contains(language) || Edges(text) == Edges(english), $"{where}: other leading or trailing spaces than the English text");
            }
        }

        faults.AssertNone();
    }

    [Theory]
    [InlineData(LanguageName.c_chs, @"\p{IsCJKUnifiedIdeographs}")]
    [InlineData(LanguageName.c_cht, @"\p{IsCJKUnifiedIdeographs}")]
    [InlineData(LanguageName.c_japanese, @"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}]")]
    [InlineData(LanguageName.c_korean, @"\p{IsHangulSyllables}")]
    [InlineData(LanguageName.c_thai, @"\p{IsThai}")]
    [InlineData(LanguageName.c_russian, @"\p{IsCyrillic}")]
    public void Columns_of_another_script_hold_its_letters_in_every_text(LanguageName language, string letter)
    {
        // One matching letter is enough, so Latin words may stand beside the language's own
        // script. The level badge is left out because it has none.
        var untranslated = Rows()
            .Where(row => row.c_english != LevelBadge && !Regex.IsMatch(row.TextOf(language), letter))
            .Select(row => $"{row.ID}: \"{row.TextOf(language)}\"")
            .ToList();

        Assert.True(untranslated.Count == 0, $"{language} texts without a letter of its script:{Environment.NewLine}{string.Join(Environment.NewLine, untranslated)}");
    }

    /// <summary>
    /// One name for the consumables that level up a hand type, in every language: the word each language's card tag
    /// uses. The Chinese column, which always writes 星座, finds the texts that name them.
    /// </summary>
    [Theory]
    [InlineData(LanguageName.c_english, "Constellation")]
    [InlineData(LanguageName.c_cht, "星座")]
    [InlineData(LanguageName.c_japanese, "星座")]
    [InlineData(LanguageName.c_korean, "별자리")]
    [InlineData(LanguageName.c_thai, "กลุ่มดาว")]
    [InlineData(LanguageName.c_vietnamese, "Chòm Sao")]
    [InlineData(LanguageName.c_indonesia, "Rasi Bintang")]
    [InlineData(LanguageName.c_spanish, "constelaci")]
    [InlineData(LanguageName.c_portuguese, "constela")]
    [InlineData(LanguageName.c_french, "constellation")]
    [InlineData(LanguageName.c_russian, "созвезди")]
    [InlineData(LanguageName.c_german, "Sternbild")]
    public void Every_text_naming_the_constellation_cards_uses_the_name_on_their_tag(LanguageName language, string name)
    {
        // The tag is tested first, which proves that the given name is the one the card shows.
        // Only then are the other texts measured against it.
        var rows = Rows();
        var tag = rows.Single(row => row.ID == "Constellation Card").TextOf(language);
        Assert.Contains(name, tag, StringComparison.OrdinalIgnoreCase);
        // The Chinese column picks the rows, so a text whose Chinese lacks the term is not
        // examined. Some names are stems, such as "constelaci", so that both singular and plural
        // endings match.
        var otherNames = rows
            .Where(row => row.c_chs.Contains("星座", StringComparison.Ordinal) && !row.TextOf(language).Contains(name, StringComparison.OrdinalIgnoreCase))
            .Select(row => $"{row.ID}: \"{row.TextOf(language)}\"")
            .ToList();

        Assert.True(otherNames.Count == 0, $"{language} texts that call the constellation cards otherwise:{Environment.NewLine}{string.Join(Environment.NewLine, otherNames)}");
    }

    /// <summary>
    /// The third case has one opening and one closing tag but in the wrong order, and the fourth
    /// closes the outer tag first. Counting tags alone would accept both.
    /// </summary>
    [Theory]
    [InlineData("<color=#ee5555>+{0}</color> Mult", true)]
    [InlineData("<size=30><color=#FFFFFF>{1}</color></size>", true)]
    [InlineData("</color>+{0}<color=#ee5555> Mult", false)]
    [InlineData("<size=30><color=#FFFFFF>{1}</size></color>", false)]
    [InlineData("<color=#ee5555>+{0} Mult", false)]
    public void Tags_must_close_in_the_order_they_open(string text, bool nested)
    {
        Assert.Equal(nested, TagsNest(text));
    }

    /// <summary>Letter runs of two or more outside the markup; single letters are signs (x2) and ranks (A, K).</summary>
    private static bool OnlyLoanwords(string text, LanguageName language) =>
        Word().Matches(MarkupItem().Replace(text, " ")).All(word => Loanwords.GetValueOrDefault(language, []).Contains(word.Value, StringComparer.Ordinal));

    /// <summary>
    /// Whole items are kept, so "&lt;color=#ee5555&gt;" and "&lt;color=#009cff&gt;" count as
    /// different markup.
    /// </summary>
    private static IEnumerable<string> Markup(string text) => MarkupItem().Matches(text).Select(item => item.Value).Order(StringComparer.Ordinal);

    /// <summary>
    /// Keeps the names of open tags on a stack, and a closing tag must match the name on top. For
    /// "&lt;size=30&gt;&lt;color=#FFFFFF&gt;{1}&lt;/size&gt;&lt;/color&gt;" the top is "color" when
    /// "/size" arrives, so the result is false. A text without tags nests trivially.
    /// </summary>
    private static bool TagsNest(string text)
    {
        var open = new Stack<string>();
        foreach (Match tag in Tag().Matches(text))
        {
            var name = tag.Groups["name"].Value;
            if (tag.Groups["close"].Success)
            {
                // TryPop fails on an empty stack, which covers a closing tag that comes before any
                // opening one.
                if (!open.TryPop(out var innermost) || innermost != name)
                {
                    return false;
                }
            }
            else
            {
                open.Push(name);
            }
        }

        // Names still on the stack belong to tags that were never closed.
        return open.Count == 0;
    }

    /// <summary>
    /// Returns the white space itself and not just its length, so a space and a line break at the
    /// edge differ. " Mult" has length 5 and 4 after trimming, which gives " " in front and ""
    /// behind.
    /// </summary>
    private static (string Leading, string Trailing) Edges(string text) =>
        (text[..(text.Length - text.TrimStart().Length)], text[text.TrimEnd().Length..]);

    [GeneratedRegex(@"<[^<>]*>|\{[^{}]*\}")]
    private static partial Regex MarkupItem();

    /// <summary>
    /// The name stops before "=", so "&lt;color=#ee5555&gt;" and "&lt;/color&gt;" both yield
    /// "color" and can be paired.
    /// </summary>
    [GeneratedRegex(@"<(?<close>/)?(?<name>[a-z]+)[^<>]*>")]
    private static partial Regex Tag();

    /// <summary>
    /// A text with no run of two letters, such as "{0}", has no words to object to, so
    /// OnlyLoanwords accepts it in every language.
    /// </summary>
    [GeneratedRegex(@"\p{L}{2,}")]
    private static partial Regex Word();
}
