/*
 * Checks that characters and text reported to the headless host's input stay hidden until the next
 * Step, are readable together for that frame and are gone after the following one.
 */
namespace Engine.Tests.Input;

public sealed class TypedTextTests
{
    [Fact]
    public void Characters_typed_between_frames_are_the_next_frames_text_only()
    {
        using var host = new HeadlessHost();
        host.Input.ReportTypedCharacter('a');
        host.Input.ReportTypedCharacter(0x1F600);
        // A lone surrogate and a value above 0x10FFFF are not Unicode scalar values, so neither
        // may leave a trace in the text expected below.
        host.Input.ReportTypedCharacter(0xD800);
        host.Input.ReportTypedCharacter(0x110000);
        host.Input.ReportTypedText("中b");
        Assert.True(host.Input.TypedText.IsEmpty);

        host.Step();
        var typed = host.Input.TypedText.ToString();
        host.Step();

        Assert.Equal("a\U0001F600中b", typed);
        Assert.True(host.Input.TypedText.IsEmpty);
    }

    [Fact]
    public void A_long_burst_of_typing_is_kept_whole()
    {
        using var host = new HeadlessHost();
        var burst = new string('x', 100) + "\U0001F600";
        host.Input.ReportTypedText(burst);

        host.Step();

        Assert.Equal(burst, host.Input.TypedText.ToString());
    }
}
