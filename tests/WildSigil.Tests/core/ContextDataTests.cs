/*
 * Pins down how BaseContextData, a bag of values and named actions, treats absent, empty and
 * repeated keys. Values and actions are looked up through separate members, so the tests check
 * both sides. Each test builds its own bag and needs no host or scope.
 */
using Game;

namespace WildSigil.Tests.Core;

public sealed class ContextDataTests
{
    [Fact]
    public void A_fresh_bag_reads_as_nothing()
    {
        var bag = new BaseContextData();

        Assert.Null(bag["x"]);
        Assert.False(bag.ContainsKey("x"));
        Assert.False(bag.ContainsActionKey("x"));
        Assert.Null(bag.GetAction("x"));
        Assert.Empty(bag);
        // Neither removal may throw when the key is absent; the test passes by getting past these
        // two calls.
        bag.Remove("x");
        bag.RemoveAction("x");
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Empty_keys_are_ignored(string? key)
    {
        var bag = new BaseContextData("bag");
        // Both the indexer and Add must drop the value silently, as the empty enumeration below
        // shows.
        bag[key] = 1;
        bag.Add(key, 2);
        bag.AddAction(key, () => { });

        Assert.Null(bag[key]);
        Assert.False(bag.ContainsKey(key));
        Assert.Empty(bag);
        Assert.Null(bag.GetAction(key));
    }

    [Fact]
    public void Writes_replace_and_actions_need_an_action()
    {
        var bag = new BaseContextData("bag", "payload");
        bag["level"] = 1;
        bag.Add("level", 2);
        bag.AddAction("close", null);
        var ran = 0;
        bag.AddAction("open", () => ran++);
        bag.GetAction("open")!();

        // Add on an existing key overwrites 1 with 2 instead of throwing as a Dictionary would.
        // The actions do not appear when the bag is enumerated.
        Assert.Equal([new KeyValuePair<string, object?>("level", 2)], bag);
        Assert.False(bag.ContainsActionKey("close"));
        Assert.Equal(1, ran);
        Assert.Equal(("bag", "payload"), (bag.name, bag.data));
    }

    [Fact]
    public void Initial_values_are_written_through_the_indexer()
    {
        // The entry with the empty key is dropped on the way in, so three initial values leave
        // two.
        var bag = new BaseContextData("bag", null, new Dictionary<string, object?> { ["a"] = 1, [""] = 2, ["b"] = "two" });

        Assert.Equal(["a", "b"], bag.Select(p => p.Key).Order());
        Assert.Equal("two", bag["b"]);
    }
}
