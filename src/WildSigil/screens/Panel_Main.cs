using System.Globalization;
using Game.UI;
using Game.UI.Core;

/// <summary>The main menu.</summary>
[UIResPath(Panel_MainTemplate.Path)]
public sealed class Panel_Main : BaseWindow
{
    /// <summary>The gold number (text only; nothing is stored).</summary>
    public TextLabel glodText = null!;

    /// <summary>The stamina number (text only; nothing is stored).</summary>
    public TextLabel physicalText = null!;

    /// <summary>The section the menu offers.</summary>
    public int chooseSection = 1;

    /// <summary>Moves the section choice by the step, within the configured sections.</summary>
    public void AClickLeftRightAllow(int step) =>
        chooseSection = Math.Clamp(chooseSection + step, 1, Math.Max(1, LevelManager.Instance.maxSection));

    public void AddGlod(int n) => AddToNumber(glodText, n);

    public void RemoveGlod(int n) => AddToNumber(glodText, -n);

    public void AddPhysical(int n) => AddToNumber(physicalText, n);

    public void RemovePhysical(int n) => AddToNumber(physicalText, -n);

    protected override void OnInitProperty(UIWindowProperty property)
    {
        glodText = UITools.FindDeepChild<TextLabel>(Transform, "glodText")!;
        physicalText = UITools.FindDeepChild<TextLabel>(Transform, "physicalText")!;
    }

    /// <summary>A label that does not hold a number counts as 0.</summary>
    private static void AddToNumber(TextLabel label, int n)
    {
        var shown = int.TryParse(label.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
        label.Text = unchecked(shown + n).ToString(CultureInfo.InvariantCulture);
    }
}
