/*
 * Checks that ParsedTables.Load answers for the texts its loader gives now, not for those of an
 * earlier call.
 */
using cfg;

namespace WildSigil.Tests.Config;

public class ParsedTablesTests
{
    [Fact]
    public void A_load_of_changed_texts_gets_the_changed_rows_and_the_shipped_texts_again_get_the_shipped_rows()
    {
        var shipped = ParsedTables.Load(ContentFiles.Load);
        // The replacement needs the exact spacing of the file. If it matched nothing, card 102
        // would keep chip 2 and the first assertion would fail.
        var changed = ParsedTables.Load(file => file == "tbcard"
            ? ContentFiles.Load(file)!.Replace("\"chip\": 2,", "\"chip\": 99,", StringComparison.Ordinal)
            : ContentFiles.Load(file));
        var again = ParsedTables.Load(ContentFiles.Load);

        Assert.Equal(99, changed.TbCard.Get(102).Chip);
        Assert.Equal(2, again.TbCard.Get(102).Chip);
        Assert.Equal(shipped.TbCard.Get(103).Chip, changed.TbCard.Get(103).Chip);
    }

    [Fact]
    public void Texts_that_fail_to_load_fail_again_rather_than_giving_the_last_tables()
    {
        // A good load comes first so that there are earlier tables a failing load could wrongly
        // return.
        _ = ParsedTables.Load(ContentFiles.Load);

        Assert.Throws<ConfigLoadException>(() => ParsedTables.Load(file => file == "tbguidestepconfig" ? null : ContentFiles.Load(file)));
        Assert.Throws<ConfigLoadException>(() => ParsedTables.Load(file => file == "tbguidestepconfig" ? null : ContentFiles.Load(file)));
    }
}
