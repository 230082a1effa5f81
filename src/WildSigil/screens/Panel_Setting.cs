using Game.UI;

/// <summary>The settings screen.</summary>
[UIResPath(Panel_SettingTemplate.Path)]
public sealed class Panel_Setting : BaseWindow
{
    /// <summary>Restart the section (shown when opened from a level).</summary>
    public Button AgainBtn = null!;

    /// <summary>Leave the level for the main menu (shown when opened from a level).</summary>
    public Button BackMainBtn = null!;

    /// <summary>Feedback e-mail.</summary>
    public Button CallCompany = null!;

    protected override void OnInitProperty(UIWindowProperty property)
    {
    }
}
