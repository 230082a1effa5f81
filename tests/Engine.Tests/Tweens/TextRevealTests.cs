/*
 * Checks that timed text reveals count visible characters rather than markup, by reading the
 * label's MaxVisibleCharacters, where -1 is the value left once the reveal is complete.
 */
namespace Engine.Tests.Tweening;

public sealed class TextRevealTests
{
    /// <summary>
    /// Four visible characters over 0.5 s take 0.125 s each, so 0.3125 s is 2.5 characters and
    /// shows 2. Sampling midway between characters keeps rounding out of the result.
    /// </summary>
    [Theory]
    [InlineData(0.1875, 1)]
    [InlineData(0.3125, 2)]
    [InlineData(0.4375, 3)]
    [InlineData(0.5, -1)]
    public void A_reveal_shows_characters_at_an_even_pace_and_skips_markup(double seconds, int shown)
    {
        using var host = new HeadlessHost();
        var label = new SceneObject("label").AddComponent<TextLabel>();
        label.Text = "Flush";
        label.RevealText("<color=#FFD429>12</color>34", 0.5);

        host.Step(0.125);
        Assert.Equal("<color=#FFD429>12</color>34", label.Text);
        host.RunFor(seconds - 0.125);
        Assert.Equal(shown, label.MaxVisibleCharacters);
    }

    [Fact]
    public void Typing_lasts_its_pace_times_the_characters()
    {
        using var host = new HeadlessHost();
        var label = new SceneObject("label").AddComponent<TextLabel>();
        var typing = label.TypeText("Tap <color=#ff0000>here</color>", 0.03);

        // "Tap " and "here" give 8 characters without the tags, so the typing lasts 0.24 s.
        Assert.Equal(8 * 0.03, typing.Duration, 1e-9);
        Assert.Equal(0, label.MaxVisibleCharacters);
        host.RunFor(0.24);
        Assert.Equal(TweenOutcome.Completed, typing.Outcome);
        Assert.Equal(-1, label.MaxVisibleCharacters);
    }
}
