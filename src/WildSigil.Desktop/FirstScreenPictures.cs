using Engine;
using Engine.Raylib;

namespace WildSigil.Desktop;

/// <summary>
/// The main menu's atlas pages, decoded while the start-up waits so that its first frame only uploads them. The page
/// of sprites drawn enlarged needs its finest level; the others are decoded as coarse as the window lets them be
/// drawn. Pages the first screen does not draw are freed once it is shown.
/// </summary>
internal static class FirstScreenPictures
{
    private static readonly string[] ShownSmaller = ["Atlas/Common", "Atlas/GameUI", "Atlas/Bg_2"];
    private static readonly string[] ShownEnlarged = ["Atlas/Common_1"];

    public static void Prefetch(PicturePrefetch prefetch, AssetFolder assets, float canvasScale)
    {
        prefetch.Add(Files(assets, ShownEnlarged), 0);
        prefetch.Add(Files(assets, ShownSmaller), PicturePrefetch.UnusedFineLevelsAt(canvasScale));
    }

    private static IEnumerable<string> Files(AssetFolder assets, string[] paths) =>
        paths.Select(path => assets.FindFile(path, [".png"])).OfType<string>();
}
