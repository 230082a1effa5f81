/*
 * Tests the command-line switch that guards the developer panels. ReadSwitch looks for the flag
 * among the arguments, RegisterAll then registers the templates, and only after that can
 * ShowWindow or DeveloperPanels.Open bring up the two panels. Panel_Action yields no window either
 * way.
 */
using Game;

namespace WildSigil.Tests.Screens.Developer;

public sealed class DeveloperSwitchTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Without_the_switch_the_developer_panels_cannot_be_brought_up()
    {
        // Neither ReadSwitch nor RegisterAll is called first, so Open must do nothing and
        // ShowWindow must return null.
        DeveloperPanels.Open();
        var console = game.UI.ShowWindow<Panel_GM>();
        var editor = game.UI.ShowWindow<Panel_AnimGM>();
        game.RunFrames(1);

        Assert.Null(console);
        Assert.Null(editor);
        Assert.False(game.UI.IsWindowShown<Panel_GM>());
    }

    /// <summary>
    /// The flag may stand anywhere among the arguments, but the match is case-sensitive and needs
    /// both dashes.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--developer" }, true)]
    [InlineData(new[] { "--fullscreen", "--developer" }, true)]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--Developer" }, false)]
    [InlineData(new[] { "developer" }, false)]
    public void The_switch_is_the_exact_command_line_flag(string[] args, bool on)
    {
        DeveloperPanels.ReadSwitch(args);

        Assert.Equal(on, DeveloperPanels.IsSwitchedOn);
    }

    [Fact]
    public void With_the_switch_both_panels_open_on_their_floating_buttons()
    {
        DeveloperPanels.ReadSwitch([DeveloperPanels.Flag]);
        GameTemplates.RegisterAll();

        DeveloperPanels.Open();
        game.RunFrames(1);

        var console = game.UI.GetWindow<Panel_GM>(false, false)!;
        var editor = game.UI.GetWindow<Panel_AnimGM>(false, false)!;
        Assert.True(console.m_IsShown && editor.m_IsShown);
        // Both panels start folded: the floating button shows and the body stays hidden.
        Assert.True(console.GmBtn.SceneObject.ActiveSelf);
        Assert.False(console.GmObj.ActiveSelf);
        Assert.True(editor.gameBtn.SceneObject.ActiveSelf);
        Assert.False(editor.GameObj.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_empty_developer_window_never_becomes_a_window(bool switchedOn)
    {
        DeveloperPanels.ReadSwitch(switchedOn ? [DeveloperPanels.Flag] : []);
        GameTemplates.RegisterAll();

        Assert.Null(game.UI.ShowWindow<Panel_Action>());
        Assert.Null(game.UI.GetWindow<Panel_Action>(false, false));
        // Inactive objects are searched too, so a hidden leftover instance would also fail the
        // test.
        Assert.Empty(game.UI.CanvasParent.SceneObject.GetComponentsInChildren<Panel_Action>(includeInactive: true));
    }
}
