/*
 * Tests Panel_AnimGM, which edits the live timings in AnimManager's animSpeedConfig. Each
 * described field has a row with a text box and an apply button; typing only marks the row, and
 * the button writes the value. Reset restores the defaults, and export writes the timings as JSON
 * below the user data folder.
 */
using Engine;
using System.Text.Json;
using Game;

namespace WildSigil.Tests.Screens.Developer;

public sealed class TimingEditorTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly Panel_AnimGM editor;

    public TimingEditorTests()
    {
        // Services are installed with the harness's folders, the same ones the export test reads
        // its file from.
        ServicesSetup.Install(game.Folders, null);
        DeveloperPanels.ReadSwitch([DeveloperPanels.Flag]);
        GameTemplates.RegisterAll();
        editor = game.UI.ShowWindow<Panel_AnimGM>(false)!;
        game.RunFrames(1);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Rows follow the order of the described fields, so 0 is getCardSpeed and 1 is
    /// clickOutCardWaitSpeed.
    /// </summary>
    private static AnimGMItem Row(Panel_AnimGM window, int index) => window.inputs[index].GetComponent<AnimGMItem>()!;

    [Fact]
    public void Every_described_timing_has_a_row_showing_its_live_value()
    {
        Assert.Equal(35, editor.inputs.Count);
        Assert.Equal("0.03", Row(editor, 0).inputField.Text);
        Assert.Equal("Set deal time", Row(editor, 0).ClickBtn.SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text);
        // A field without a description gets no row.
        Assert.DoesNotContain(Panel_AnimGM.DescribedFields(), static f => f.Field.Name == nameof(AnimSpeedConfig.shadowMaxOffsetXIdle));
    }

    [Fact]
    public void An_edit_marks_its_row_and_applying_it_changes_the_live_timing_at_once()
    {
        var row = Row(editor, 0);
        var button = row.ClickBtn.SceneObject.GetComponent<Image>()!;

        row.inputField.Text = "0.25";
        Assert.Equal(Panel_AnimGM.EditedColor, button.Color);
        Assert.True(editor.isAnyChange);
        row.ClickBtn.OnClick.Invoke();

        // The click alone changes the timing and clears the row's mark; no frame is needed.
        Assert.Equal(0.25f, AnimManager.Instance.animSpeedConfig.getCardSpeed);
        Assert.Equal(Color.White, button.Color);
    }

    [Fact]
    public void A_value_that_is_no_number_is_refused_with_a_warning()
    {
        var row = Row(editor, 1);
        row.inputField.Text = "fast";

        row.ClickBtn.OnClick.Invoke();

        // The old value stays, and the warning names both the field and the rejected text.
        Assert.Equal(0.5f, AnimManager.Instance.animSpeedConfig.clickOutCardWaitSpeed);
        Assert.Contains(game.Logs.Lines, static l => l.Message == "Invalid value for clickOutCardWaitSpeed: fast");
    }

    [Fact]
    public void Reset_then_export_writes_the_default_timings_into_the_user_data_folder()
    {
        // Moves one timing away from its default of 1, so the exported 1 proves the reset took
        // effect.
        AnimManager.Instance.animSpeedConfig.floatY = 9;
        editor.resetBtn.OnClick.Invoke();
        editor.exportBtn.OnClick.Invoke();

        var path = Path.Combine(game.Folders.DataFolder, Panel_AnimGM.ExportFolder, Panel_AnimGM.ExportFile);
        using var written = JsonDocument.Parse(File.ReadAllText(path));
        var members = written.RootElement.EnumerateObject().ToList();
        // The file holds every public field under its code name and in declaration order, with or
        // without a row.
        Assert.Equal(typeof(AnimSpeedConfig).GetFields().Select(static f => f.Name), members.Select(static m => m.Name));
        Assert.Equal(1, members.Single(static m => m.Name == "floatY").Value.GetSingle());
        // Resetting must not add a second set of rows.
        Assert.Equal(35, editor.inputs.Count);
    }
}
