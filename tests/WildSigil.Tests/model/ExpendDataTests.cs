/*
 * Checks consumables against the shipped configuration in an opened battle or a bare fixture. The
 * usability theory turns a few words into a table setting through Arrange and then asks the
 * consumable itself. The other tests read texts, tags and copies, and where a text is live they
 * take it before and after the state changes. The last used consumable and the bubble's side
 * entries are static state, so the order of reading and setting matters.
 */
using WildSigil.Tests.Battle;

namespace WildSigil.Tests.Model;

/// <summary>Consumables over the shipped rows: when each can be used, its live description, its bubble rows and its copies.</summary>
public sealed class ExpendDataTests
{
    /// <summary>
    /// Row ids in the shipped configuration, so a renumbered row breaks these tests. The theory
    /// below shows the limits of each: 202 takes one or two selected cards, 204 exactly two, and
    /// 216 accepts three but not four.
    /// </summary>
    private const int Planet = 101;
    private const int Fool = 201;
    private const int Strength = 202;
    private const int GrimReaper = 204;
    private const int Priestess = 205;
    private const int Trial = 207;
    private const int SpadesSuit = 216;
    private const int Spirituality = 303;
    private const int CrossOfLife = 305;
    private const int Sigil = 306;
    private const int EditionPicker = 316;

    /// <summary>
    /// The table setting is written as words: "jokers=N" held jokers, "jokersFull" every joker slot taken,
    /// "slotsFull" every consumable slot taken by others, "held" the consumable itself in a slot, "recent" a
    /// planet used before, "emptyHand" no card in hand.
    /// </summary>
    [Theory]
    [InlineData(Planet, 0, "", true)]
    [InlineData(Strength, 0, "", false)]
    [InlineData(Strength, 1, "", true)]
    [InlineData(Strength, 2, "", true)]
    [InlineData(Strength, 3, "", false)]
    [InlineData(SpadesSuit, 3, "", true)]
    [InlineData(SpadesSuit, 4, "", false)]
    [InlineData(GrimReaper, 1, "", false)]
    [InlineData(GrimReaper, 2, "", true)]
    [InlineData(GrimReaper, 3, "", false)]
    [InlineData(Sigil, 0, "", true)]
    [InlineData(Sigil, 0, "emptyHand", false)]
    [InlineData(Spirituality, 0, "", false)]
    [InlineData(Spirituality, 0, "jokers=1", true)]
    [InlineData(CrossOfLife, 0, "jokers=1", true)]
    [InlineData(CrossOfLife, 0, "jokersFull", false)]
    [InlineData(CrossOfLife, 0, "", false)]
    [InlineData(Trial, 0, "", true)]
    [InlineData(Trial, 0, "jokersFull", false)]
    [InlineData(Priestess, 0, "slotsFull", false)]
    [InlineData(Priestess, 0, "slotsFull held", true)]
    [InlineData(Fool, 0, "", false)]
    [InlineData(Fool, 0, "recent", true)]
    [InlineData(Fool, 0, "recent slotsFull", false)]
    [InlineData(Fool, 0, "recent slotsFull held", true)]
    public void A_consumable_tells_whether_it_can_be_used_now(int id, int selected, string setting, bool usable)
    {
        using var game = new BattleFixture();
        game.Open(BattleFixture.ConsumableRowLevel);
        // Arrange has already asserted the number of selected cards, so a failure on the next line
        // concerns the rule and not the setting.
        var consumable = Arrange(game, id, selected, setting);

        Assert.Equal(usable, consumable.IsUse());
    }

    [Fact]
    public void A_planet_describes_the_current_level_of_its_hand_type()
    {
        using var game = new BattleFixture();
        game.Open();
        var planet = ExpendManager.GetExpendData(Planet);
        // Kept from before the level rises, because GetInfo builds its text from the current
        // level. Two levels on top of Lv.1 give Lv.3 from the same object.
        var before = planet.GetInfo();

        BattleFixture.Battle.UpShapeLevel(2, cfg.cardShapeType.HighCard, false);

        Assert.Equal("(Lv.1) Level up <color=#FFFFFF>High Card</color>: <color=#ee5555>+1</color> Mult and <color=#009cff>+8</color> Chips", before);
        Assert.StartsWith("(Lv.3) ", planet.GetInfo(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_fool_names_what_it_would_copy_or_a_red_none()
    {
        using var game = new BattleFixture();
        game.Open(BattleFixture.ConsumableRowLevel);
        var fool = ExpendManager.GetExpendData(Fool);
        var baseText = LocalizationMgr.GetString(fool.expendCard.Info);
        // Must be read before the recent consumable is set below; afterwards the same call names
        // the planet instead.
        var nothing = fool.GetInfo();
        BattleManager.RecentUseExpendData = ExpendManager.GetExpendData(Planet);

        Assert.Equal(baseText + "\n<color=red>None</color>", nothing);
        Assert.Equal(baseText + "\n" + ExpendManager.GetExpendData(Planet).GetName(), fool.GetInfo());
    }

    [Theory]
    [InlineData(Planet, "ui_ty_kpxqk1", "Constellation Card")]
    [InlineData(Fool, "ui_ty_kpxqk5", "Tarot Card")]
    [InlineData(Sigil, "ui_ty_kpxqk2", "灵魂牌")]
    public void The_tag_row_names_the_kind(int id, string sprite, string label)
    {
        using var game = new BattleFixture();
        // The label follows the chosen language, so it is set before the tag is built. The Sigil
        // row is read under another language than the other two and expects the Chinese label.
        LocalizationMgr.ChangeLanguage(id == Sigil ? LanguageName.c_german : LanguageName.c_english);

        var tag = ExpendManager.GetExpendData(id).GetCardInfoTipsClass();

        Assert.Equal((sprite, label), (tag.infoImg?.Name, tag.infoName));
    }

    [Fact]
    public void The_side_entries_are_the_enhancements_it_can_give_appended_to_the_bubble()
    {
        using var game = new BattleFixture();
        // An entry already in the shared list shows that SetSecondaryInfo adds to it: it must stay
        // first, followed by the three enhancements in order.
        BubbleInfoHelper.secondaryInfos.Add(new SecondaryInfo("kept", "kept"));

        ExpendManager.GetExpendData(EditionPicker).SetSecondaryInfo();

        Assert.Equal(["kept", "Flash Foil", "Laser", "Colourful"], BubbleInfoHelper.secondaryInfos.Select(entry => entry.Name));
    }

    /// <summary>
    /// Three ways to build a consumable from another: the copy constructor keeps the row and drops
    /// the edition, saved data brings edition 3002 back, and saved data with an id alone gives a
    /// plain one. The icon name is built from the id, as 101 gives expendcard_101.
    /// </summary>
    [Fact]
    public void A_copy_and_a_restore_take_the_row_and_only_a_saved_edition()
    {
        using var game = new BattleFixture();
        var original = ExpendManager.GetExpendData(Planet);
        original.VersionsBuff = BuffManager.GetBuffData(3002);

        var copy = new ExpendData(original);
        var restored = new ExpendData(original.ToSaveData());
        var plain = new ExpendData(new ExpendSaveData { id = Planet });

        Assert.Same(original.expendCard, copy.expendCard);
        Assert.Null(copy.VersionsBuff);
        Assert.Equal(3002, restored.VersionsBuff?.buff?.Id);
        Assert.Null(plain.VersionsBuff);
        Assert.Equal("expendcard_101", plain.GetIconString());
    }

    /// <summary>
    /// Sets the table in a fixed order. The consumable is placed before the slots are filled, or
    /// there would be no room for it, and cards are selected last, after the hand has its final
    /// content. Words that are not known are ignored, so a misspelt one would quietly test the
    /// plain setting.
    /// </summary>
    private static ExpendData Arrange(BattleFixture game, int id, int selected, string setting)
    {
        var words = setting.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var battle = BattleFixture.Battle;
        // The prefix jokers= is seven characters long, so jokers=1 leaves 1 to parse. With neither
        // joker word the count is 0 and the loop below does nothing.
        var jokers = words.Contains("jokersFull") ? BattleFixture.Run.GetJokerMaxCount()
            : words.FirstOrDefault(w => w.StartsWith("jokers=", StringComparison.Ordinal)) is { } count ? int.Parse(count[7..], System.Globalization.CultureInfo.InvariantCulture) : 0;
        for (var i = 0; i < jokers; i++)
        {
            game.Hold(1001 + i);
        }

        if (words.Contains("recent"))
        {
            BattleManager.RecentUseExpendData = ExpendManager.GetExpendData(Planet);
        }

        ExpendData consumable;
        if (words.Contains("held"))
        {
            consumable = game.HoldConsumable(id).mexpendData;
        }
        else
        {
            consumable = ExpendManager.GetExpendData(id);
        }

        // Adds planets until the manager allows no more. With held, the consumable already takes
        // one of the slots, so fewer planets fit.
        while (words.Contains("slotsFull") && ExpendManager.Instance.IsAllowAdd())
        {
            game.HoldConsumable(Planet);
        }

        if (words.Contains("emptyHand"))
        {
            // Called with no cards, which leaves the hand empty.
            game.SetHand();
        }

        // Works on a copied list, so selecting a card may change the hand without breaking the
        // loop.
        foreach (var card in battle.handCard.Take(selected).ToList())
        {
            card.SelectByOutside();
        }

        // Guards the setting: a hand with too few cards, or a selection that was refused, fails
        // here and not as a wrong answer from the rule.
        Assert.Equal(selected, battle.GetCheckHandCardCount());
        return consumable;
    }
}
