/*
 * Compares the sprite names gathered by UsedSprites with the committed atlases, then checks the
 * hand-kept list and the tables on their own. Failures print the atlas, sprite and source, so a
 * wrong name can be traced to its row.
 */
using ArtKit;

namespace Art.Tests;

/// <summary>Every sprite the game asks for is in the atlas it asks in, and the name list itself is sound.</summary>
public sealed class SpriteNamesTests
{
    [Fact]
    public void Every_sprite_the_content_and_the_code_name_exists_in_its_atlas()
    {
        var atlases = ArtBuild.AtlasNames.ToDictionary(name => name, CommittedAtlas.Load);
        // An atlas name that was not loaded counts as missing too, so a misspelt atlas is reported
        // with its source instead of throwing.
        var missing = UsedSprites.All()
            .Where(used => !atlases.TryGetValue(used.Atlas, out var atlas) || !atlas.Sprites.ContainsKey(used.Name))
            .Select(used => $"{used.Atlas}/{used.Name} ({used.Source})")
            .ToList();
        Assert.True(missing.Count == 0, "Missing sprites:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void The_name_list_gives_each_sprite_once_with_a_purpose()
    {
        var rows = File.ReadAllLines(UsedSprites.ListFile).Where(line => line.Length > 0 && !line.StartsWith('#')).Select(line => line.Split('\t')).ToList();
        Assert.All(rows, cells => Assert.True(cells.Length == 3 && cells[2].Trim().Length > 0, "expected atlas, sprite and purpose: " + string.Join(" | ", cells)));
        // The key joins atlas and sprite, so one name may stand in two atlases.
        var repeated = rows.GroupBy(cells => cells[0] + "/" + cells[1]).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(repeated);
    }

    [Fact]
    public void The_tables_name_every_card_joker_enhancement_and_consumable_sprite()
    {
        // Distinct names are counted: rows sharing a sprite count once, and new table content with
        // new sprites needs new totals below.
        var byAtlas = UsedSprites.FromTables().GroupBy(used => used.Atlas).ToDictionary(g => g.Key, g => g.Select(u => u.Name).Distinct().Count());
        Assert.Equal(52, byAtlas["Card"]);
        Assert.Equal(50, byAtlas["Wildsigil"]);
        Assert.Equal(16, byAtlas["Buff"]);
        Assert.Equal(49, byAtlas["ExpendCard"]);
    }
}
