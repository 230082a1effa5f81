/*
 * Draws the content tables through a few reused views and checks that no sprite lookup failed.
 * Each pass calls Init on the same view with new data and asserts that its images have sprites;
 * the closing log check then covers lookups whose image the test does not read. The template test
 * loads the prefabs directly and inspects their images instead of drawing data.
 */
using Engine;

namespace WildSigil.Tests.Presentation;

/// <summary>Every sprite the card views and their templates name exists in its atlas, for every row of the shipped content.</summary>
public sealed class CardSpriteTests : IDisposable
{
    private readonly BattleTable table = new();

    public void Dispose() => table.Dispose();

    [Fact]
    public void Every_playing_card_with_every_enhancement_draws_from_its_atlases()
    {
        var view = table.NewCard(102);
        var config = ConfigController.Instance;
        foreach (var card in config.tbCard.DataList)
        {
            // The cast to a nullable type lets a null be appended, which adds one pass for the
            // card with no enhancement.
            foreach (var buff in config.tbBuff.DataList.Select(static b => (cfg.Buff?)b).Append(null))
            {
                // New data for each pair keeps the buff of the previous pass from carrying over.
                var data = new CardData(card, null, null, null);
                if (buff is not null)
                {
                    data.SetBuff(new BuffData(buff));
                }

                view.Init(data, true);
                Assert.NotNull(view.Icon.Sprite);
                Assert.NotNull(view.SubfaceGroundImg.Sprite);
            }
        }

        AssertNoSpriteMissing();
    }

    [Fact]
    public void Every_joker_with_every_edition_and_every_consumable_draws_from_its_atlases()
    {
        var joker = table.NewJoker(1001, true);
        var expend = table.NewExpend(101, true);
        var config = ConfigController.Instance;
        var editions = config.tbBuff.DataList.Where(static b => b.EventString.EndsWith("Versions", StringComparison.Ordinal)).ToList();
        // If the suffix filter matched nothing, the loop below would still pass with only its null
        // edition, so an empty list has to fail here.
        Assert.NotEmpty(editions);
        foreach (var row in config.tbWildsigil.DataList)
        {
            foreach (var edition in editions.Select(static e => (cfg.Buff?)e).Append(null))
            {
                joker.Init(new JokerData(row, edition is null ? null : new BuffData(edition)), true);
                Assert.NotNull(joker.BackGround.Sprite);
            }
        }

        foreach (var row in config.tbExpendCard.DataList)
        {
            expend.Init(new ExpendData(row), true);
            Assert.NotNull(expend.BackGround.Sprite);
        }

        AssertNoSpriteMissing();
    }

    [Theory]
    [InlineData("UI/Card/CardItem")]
    [InlineData("UI/Card/JokerItem")]
    [InlineData("UI/Card/ExpendItem")]
    public void The_templates_draw_their_base_back_and_buttons_from_the_art(string path)
    {
        var template = TemplateRegistry.Load(path)!;

        var images = template.GetComponentsInChildren<Image>(includeInactive: true);
        var named = images.Where(static i => i.Name is "Shadow" or "BackGround" or "SaveBtn" or "RemoveBtn" or "UseBtn_Left" or "UseBtn_Right" or CardBackFace.ChildName).ToList();

        // Assert.All passes on an empty list, so this minimum is what makes a renamed or lost
        // image fail the test.
        Assert.True(named.Count >= 6);
        Assert.All(named, static i => Assert.NotNull(i.Sprite));
        AssertNoSpriteMissing();
    }

    /// <summary>
    /// The searched text is Chinese for "is empty". The whole log of the table is scanned, so one
    /// failed lookup anywhere in the test is enough to fail it.
    /// </summary>
    private void AssertNoSpriteMissing() =>
        Assert.DoesNotContain(table.Game.Logs.Lines, static l => l.Message.Contains("为空", StringComparison.Ordinal));
}
