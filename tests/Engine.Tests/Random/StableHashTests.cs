namespace Engine.Tests.Random;

public sealed class StableHashTests
{
    /// <summary>Saved seeds depend on these values: they are published FNV-1a vectors or were computed independently.</summary>
    [Theory]
    [InlineData("", unchecked((int)0x811c9dc5))]
    [InlineData("a", unchecked((int)0xe40c292c))]
    [InlineData("foobar", unchecked((int)0xbf9cf968))]
    [InlineData("shuffle", 2030840142)]
    [InlineData("levelReward0", 2098861830)]
    [InlineData("levelReward12", 773117233)]
    [InlineData("邮件预设内容", 922956626)]
    [InlineData("a\U0001F600", -1596390095)]
    [InlineData("3f2504e0-4f89-11d3-9a0c-0305e82c3301", 1586315680)]
    public void The_hash_of_a_text_never_changes(string text, int expected) => Assert.Equal(expected, StableHash.Of(text));
}
