/*
 * Ties Panel_CardResidue to its prefab path, without overriding Fill.
 */
using Game;

internal sealed class Panel_CardResidueTemplate() : WindowTemplate<Panel_CardResidue>(Path)
{
    public const string Path = "UIPrefabs/Panel_CardResidue/Panel_CardResidue";
}
