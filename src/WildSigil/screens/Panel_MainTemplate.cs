/*
 * Creates the two number labels under the names Panel_Main searches for, both starting at 0.
 */
using Game;

internal sealed class Panel_MainTemplate() : WindowTemplate<Panel_Main>(Path)
{
    public const string Path = "UIPrefabs/Panel_Main/Panel_Main";

    protected override void Fill(SceneObject root, Panel_Main window)
    {
        TemplateParts.Label(root, "glodText").Text = "0";
        TemplateParts.Label(root, "physicalText").Text = "0";
    }
}
