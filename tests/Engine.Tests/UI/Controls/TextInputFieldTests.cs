/*
 * Checks a text field from focus to caret drawing, with input reported to the host as a player
 * would give it. Create builds a field whose size and font make caret positions easy to calculate,
 * and Click, Type and Press wrap an input report together with the frame steps that deliver it.
 * Typing reaches the field only while it has focus, which comes from a click or from calling Focus
 * and ends on Return or a press elsewhere.
 */
using System.Numerics;

namespace Engine.Tests.UI.Controls;

public sealed class TextInputFieldTests
{
    private static readonly Vector2 Centre = new(540, 960);

    /// <summary>A 300 × 40 field at the screen's centre with a left-aligned label of the 10-unit mono font and a placeholder.</summary>
    private static TextInputField Create()
    {
        var canvas = UITestScene.RootCanvas("canvas");
        var field = UITestScene.Add<Image>("field", canvas.Transform, Vector2.Zero, new Vector2(300, 40)).SceneObject.AddComponent<TextInputField>();
        var label = new SceneObject("text", field.Transform).AddComponent<TextLabel>();
        label.Transform.StretchOverParent();
        label.Font = UITestScene.MonoFont();
        label.FontSize = 10;
        // Keeps the label, which covers the whole field, from catching the clicks meant for the
        // field beneath it.
        label.RaycastTarget = false;
        field.TextComponent = label;
        field.Placeholder = new SceneObject("placeholder", field.Transform);
        return field;
    }

    /// <summary>
    /// Press and release are reported in separate frames, so that each is seen as a change of its
    /// own.
    /// </summary>
    private static void Click(HeadlessHost host, Vector2 at)
    {
        host.Input.ReportMousePosition(at);
        host.Input.ReportMouseButton(MouseButton.Left, true);
        host.Step();
        host.Input.ReportMouseButton(MouseButton.Left, false);
        host.Step();
    }

    private static void Type(HeadlessHost host, string text)
    {
        host.Input.ReportTypedText(text);
        host.Step();
    }

    /// <summary>
    /// Leaves the key up again at the end, so a later step does not count it as held.
    /// </summary>
    private static void Press(HeadlessHost host, KeyCode key)
    {
        host.Input.ReportKey(key, true);
        host.Step();
        host.Input.ReportKey(key, false);
        host.Step();
    }

    [Fact]
    public void A_clicked_field_takes_typing_at_the_caret_until_return()
    {
        using var host = new HeadlessHost();
        var field = Create();
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        // Typed before any click, so the text must be lost rather than kept for later.
        Type(host, "ignored");
        Assert.Equal(string.Empty, field.Text);

        Click(host, Centre);
        // The control character is dropped. The emoji takes two chars in a .NET string, and the
        // single Backspace after it must remove both.
        Type(host, "ab\u0001d\U0001F600");
        Press(host, KeyCode.Backspace);
        // Moves the caret in front of "d", so the next character is inserted and not appended.
        Press(host, KeyCode.LeftArrow);
        Type(host, "c");
        Press(host, KeyCode.Return);
        Type(host, "z");

        Assert.Equal("abcd", field.Text);
        Assert.Equal("abcd", field.TextComponent!.Text);
        // One event arrives for the whole typed batch and one for each later edit; moving the
        // caret and pressing Return raise none.
        Assert.Equal(["abd\U0001F600", "abd", "abcd"], changes);
        Assert.False(field.IsFocused);
        Assert.False(field.Placeholder!.ActiveSelf);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_focus_and_a_press_on_the_field_keeps_it()
    {
        using var host = new HeadlessHost();
        var field = Create();
        Click(host, Centre);
        // x 640 is still inside the field, which spans 390 to 690.
        Click(host, Centre + new Vector2(100, 0));
        Assert.True(field.IsFocused);

        Click(host, new Vector2(10, 10));
        Type(host, "a");

        Assert.False(field.IsFocused);
        Assert.Equal(string.Empty, field.Text);
        Assert.True(field.Placeholder!.ActiveSelf);
    }

    [Fact]
    public void A_held_backspace_repeats_after_a_pause()
    {
        using var host = new HeadlessHost();
        var field = Create();
        field.Text = "abcdefghijklmnopqrst";
        field.Focus();
        host.Input.ReportKey(KeyCode.Backspace, true);
        // The press itself removes one of the 20 letters straight away.
        host.Step(0.03);
        // These 0.45 s lie within the pause, so the length must still be 19.
        for (var i = 0; i < 15; i++)
        {
            host.Step(0.03);
        }

        var afterPause = field.Text.Length;
        // Another 0.3 s goes past the pause and brings five repeats, from 19 down to 14.
        for (var i = 0; i < 10; i++)
        {
            host.Step(0.03);
        }

        Assert.Equal(19, afterPause);
        Assert.Equal(14, field.Text.Length);
    }

    /// <summary>
    /// A limit of 0 means no limit. For whole numbers a minus counts only at the front and a point
    /// is dropped, so "a-12-3.4" becomes "-1234"; a decimal keeps its first point. With "1.5"
    /// already there, a limit of 4 leaves room for just one more digit.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, 3, "", "abcdef", "abc")]
    [InlineData(InputContentType.IntegerNumber, 0, "", "a-12-3.4", "-1234")]
    [InlineData(InputContentType.IntegerNumber, 0, "-5", "7", "-57")]
    [InlineData(InputContentType.DecimalNumber, 0, "", "-1.2.3x", "-1.23")]
    [InlineData(InputContentType.DecimalNumber, 4, "1.5", "25", "1.52")]
    public void The_content_type_and_the_limit_decide_which_characters_go_in(InputContentType type, int limit, string start, string typed, string text)
    {
        using var host = new HeadlessHost();
        var field = Create();
        field.ContentType = type;
        field.CharacterLimit = limit;
        field.Text = start;
        field.Focus();

        Type(host, typed);

        Assert.Equal(text, field.Text);
    }

    /// <summary>
    /// Positions are measured from the field's centre, whose edges are at ±150 and ±20. Letters are
    /// 10 wide and the space 5, so "ab d" is 35 wide: centred it begins at -17.5, and the caret
    /// after three characters stands at 7.5. The line is 12 high, so at the bottom its top is at
    /// -20 + 12 = -8.
    /// </summary>
    [Theory]
    [InlineData(Alignment.UpperLeft, 1, -140, 20)]
    [InlineData(Alignment.MiddleCenter, 3, 7.5f, 6)]
    [InlineData(Alignment.LowerRight, 0, 115, -8)]
    public void The_caret_blinks_after_the_character_before_it(Alignment alignment, int caret, float x, float top)
    {
        using var host = new HeadlessHost();
        var field = Create();
        field.TextComponent!.Alignment = alignment;
        field.Text = "ab d";
        field.Focus();
        // Set after the text and the focus, so that neither of them decides the final caret
        // position.
        field.CaretPosition = caret;
        host.Step();
        var bar = field.TextComponent.GetComponent<TextCaret>()!;
        var mesh = new MeshBuilder();
        bar.PopulateMesh(mesh);

        Assert.Equal(4, mesh.VertexCount);
        // The right edge of the bar lies one unit beyond the expected x, which is taken off before
        // comparing.
        Assert.Equal(new Vector2(x, top), Corner(mesh, max: true) - new Vector2(1, 0));
        Assert.Equal(top - 12, Corner(mesh, max: false).Y);
        // Half a second later the caret is in the dark part of its blink and adds no vertices.
        host.RunFor(0.5);
        // Empties the builder, so the count below reflects the second drawing alone.
        mesh.Clear();
        bar.PopulateMesh(mesh);
        Assert.Equal(0, mesh.VertexCount);
    }

    /// <summary>
    /// Takes the largest or smallest X and Y separately, so the order of the vertices does not
    /// matter. The mesh must hold at least one vertex, because the first one is the starting point.
    /// </summary>
    private static Vector2 Corner(MeshBuilder mesh, bool max)
    {
        var corner = mesh.Vertex(0).Position;
        for (var i = 1; i < mesh.VertexCount; i++)
        {
            corner = max ? Vector2.Max(corner, mesh.Vertex(i).Position) : Vector2.Min(corner, mesh.Vertex(i).Position);
        }

        return corner;
    }
}
