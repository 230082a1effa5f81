/*
 * Gives Panel_Login its path and adds no widgets to it.
 */
using Game;

internal sealed class Panel_LoginTemplate() : WindowTemplate<Panel_Login>(Path)
{
    public const string Path = "UIPrefabs/Panel_Main/Panel_Login";
}
