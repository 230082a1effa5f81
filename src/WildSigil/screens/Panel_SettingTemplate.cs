/*
 * Creates the settings screen's three buttons under the root and stores them in the window's
 * fields, which hold null until Fill has run.
 */
using Game;

internal sealed class Panel_SettingTemplate() : WindowTemplate<Panel_Setting>(Path)
{
    public const string Path = "UIPrefabs/Panel_Setting/Panel_Setting";

    protected override void Fill(SceneObject root, Panel_Setting window)
    {
        window.AgainBtn = TemplateParts.Button(root, "AgainBtn");
        window.BackMainBtn = TemplateParts.Button(root, "BackMainBtn");
        window.CallCompany = TemplateParts.Button(root, "CallCompany");
    }
}
