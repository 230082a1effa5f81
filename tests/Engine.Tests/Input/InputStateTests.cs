namespace Engine.Tests.Input;

public sealed class InputStateTests
{
    /// <summary>Held state per frame ('1' down, '0' up) and what each frame reads as "held down-edge up-edge".</summary>
    [Theory]
    [InlineData("1", "110")]
    [InlineData("11", "110 100")]
    [InlineData("110", "110 100 001")]
    [InlineData("1010", "110 001 110 001")]
    public void KeyEdgesLastOneFrame(string reports, string expected)
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        foreach (var report in reports)
        {
            host.Input.ReportKey(KeyCode.Space, report == '1');
            host.Step();
            seen.Add(Bit(Engine.Input.GetKey(KeyCode.Space)) + Bit(Engine.Input.GetKeyDown(KeyCode.Space)) + Bit(Engine.Input.GetKeyUp(KeyCode.Space)));
        }

        Assert.Equal(expected, string.Join(' ', seen));
    }

    private static string Bit(bool value) => value ? "1" : "0";
}
