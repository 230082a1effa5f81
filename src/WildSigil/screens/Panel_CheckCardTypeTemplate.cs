/*
 * Ties Panel_CheckCardType to its prefab path, without overriding Fill.
 */
using Game;

internal sealed class Panel_CheckCardTypeTemplate() : WindowTemplate<Panel_CheckCardType>(Path)
{
    public const string Path = "UIPrefabs/Panel_CheckCardType/Panel_CheckCardType";
}
