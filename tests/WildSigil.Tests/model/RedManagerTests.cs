/*
 * Drives the shared RedManager instance and then reads its redPointPropertyTb for counts and
 * parent links. The tree tests open a GameTestContext before they touch the instance. Record()
 * subscribes a list to the RedRefresh event and hears only what is raised after the call, so its
 * place in a test decides which changes are checked. The pack list test needs no context, because
 * it works on a plain CardPackData.
 */
namespace WildSigil.Tests.Model;

/// <summary>The red-dot tree: registration under parents, propagation of differences to the root, clearing a subtree; and the opened-pack list.</summary>
public sealed class RedManagerTests
{
    [Fact]
    public void A_node_with_an_empty_parent_hangs_under_the_root_and_its_change_reaches_the_root()
    {
        using var game = new GameTestContext();
        var events = Record();
        var red = RedManager.Instance;

        red.AddProperty("shop", new RedData(string.Empty));
        red.ChangeValueAdd("shop", 2);

        Assert.Equal(RedManager.RootName, red.redPointPropertyTb["shop"].parent);
        Assert.Equal(["shop"], red.redPointPropertyTb[RedManager.RootName].childs);
        // The order matters: the changed node reports first, then its parent, each with its own
        // new count.
        Assert.Equal([("shop", 2), (RedManager.RootName, 2)], events);
    }

    [Fact]
    public void A_node_whose_parent_is_not_registered_creates_the_parent_which_hangs_under_nothing()
    {
        using var game = new GameTestContext();
        var red = RedManager.Instance;

        red.AddProperty("pack", new RedData("bag"));
        // Registering pack also created bag with a null parent, so the 3 climbs one step and stops
        // there, and the root stays at 0.
        red.ChangeValue("pack", 3);

        Assert.Equal(["pack"], red.redPointPropertyTb["bag"].childs);
        Assert.Null(red.redPointPropertyTb["bag"].parent);
        Assert.Equal(3, red.redPointPropertyTb["bag"].count);
        Assert.Equal(0, red.redPointPropertyTb[RedManager.RootName].count);
    }

    [Fact]
    public void Only_the_difference_since_the_last_propagation_reaches_the_parent_and_an_unchanged_count_raises_nothing()
    {
        using var game = new GameTestContext();
        var red = RedManager.Instance;
        red.AddProperty("a", new RedData(string.Empty));
        red.ChangeValue("a", 5);
        red.ChangeValue("a", 2);
        // Recording starts after both earlier changes, so an empty list proves that the repeated 2
        // raises nothing. The root received 5 and then the difference of -3, which leaves 2.
        var events = Record();

        red.ChangeValue("a", 2);

        Assert.Equal(2, red.redPointPropertyTb[RedManager.RootName].count);
        Assert.Empty(events);
    }

    [Fact]
    public void An_unregistered_name_is_logged_and_changes_nothing()
    {
        using var game = new GameTestContext();
        var events = Record();

        RedManager.Instance.RefreshProperty("ghost", 4);

        Assert.Empty(events);
        Assert.True(game.LogLines.Contains("RedPoint property does not exist: ghost"));
    }

    [Fact]
    public void Clearing_a_subtree_zeroes_the_leaves_without_telling_their_parent_and_hands_a_branch_drop_up()
    {
        using var game = new GameTestContext();
        var red = RedManager.Instance;
        red.AddProperty("menu", new RedData(string.Empty));
        red.AddProperty("leaf", new RedData("menu"));
        red.AddProperty("branch", new RedData("menu"));
        red.AddProperty("twig", new RedData("branch"));
        red.ChangeValue("leaf", 1);
        red.ChangeValue("twig", 2);

        // Before this call menu holds 3: 1 from leaf and 2 from twig by way of branch. Zeroing
        // leaf does not lower menu, but branch passes its drop of 2 up, so 3 - 2 = 1 remains.
        red.SetAllChildZero("menu");

        var nodes = red.redPointPropertyTb;
        Assert.Equal((0, 0, 0), (nodes["leaf"].count, nodes["branch"].count, nodes["twig"].count));
        Assert.Equal(1, nodes["menu"].count);
    }

    [Fact]
    public void The_opened_pack_list_holds_each_kind_once()
    {
        var packs = new CardPackData();

        packs.TryAdd(CardPackType.Planet);
        packs.TryAdd(CardPackType.Joker);
        packs.TryAdd(CardPackType.Planet);

        Assert.Equal([CardPackType.Planet, CardPackType.Joker], packs.openCardPackList);
    }

    private static List<(string, int)> Record()
    {
        var events = new List<(string, int)>();
        EventDispatcher.Instance.AddEvent<string, int>(EventName.RedRefresh, (name, count) => events.Add((name, count)));
        return events;
    }
}
