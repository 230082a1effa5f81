using cfg;

namespace WildSigil.Tests.Config;

/// <summary>
/// The sprites the content needs, by atlas, kept in needed-sprites.txt beside this file for the art to follow. The
/// list is derived from the tables; change the tables and the list together.
/// </summary>
public class SpriteListTests
{
    private static readonly string ListFile = Path.Combine(ContentFiles.RepoRoot, "tests", "WildSigil.Tests", "config", "needed-sprites.txt");

    private static Tables Tables => ShippedContent.Tables;

    private static IEnumerable<string> Needed() =>
        Tables.TbCard.DataList.Select(card => "Card\t" + card.SpritePath)
            .Concat(Tables.TbWildsigil.DataList.Select(joker => "Wildsigil\t" + joker.EventString))
            .Concat(Tables.TbExpendCard.DataList.Select(card => "ExpendCard\texpendcard_" + card.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)))
            .Concat(Tables.TbBuff.DataList.Select(buff => "Buff\t" + buff.EventString))
            .Concat(Tables.TbSectionConfig.DataList.Select(section => "GameUI\tsectionicon_" + section.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)))
            .Distinct()
            .Order(StringComparer.Ordinal);

    [Fact]
    public void The_sprite_list_names_every_sprite_the_content_needs()
    {
        var listed = File.ReadAllLines(ListFile).Where(line => line.Length > 0 && !line.StartsWith('#'));
        Assert.Equal(Needed(), listed);
    }

    [Fact]
    public void Every_joker_has_a_sprite_name_of_its_own()
    {
        Assert.All(Tables.TbWildsigil.DataList, joker => Assert.Matches("^j_[a-z_]+$", joker.EventString));
        Assert.Equal(Tables.TbWildsigil.DataList.Count, Tables.TbWildsigil.DataList.Select(joker => joker.EventString).Distinct().Count());
    }
}
