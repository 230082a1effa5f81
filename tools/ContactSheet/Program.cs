using System.Globalization;
using ContactSheet;
using Engine;
using Engine.Raylib;

// Opens a window that shows every sprite of the game's atlases at its shown size, one canvas page at a time;
// the arrow keys turn the pages. Under a display:
//   dotnet run --project tools/ContactSheet -- [--atlas NAME] [--page N]
string[] atlases = ["Card", "Buff", "Wildsigil", "ExpendCard", "Common", "GameUI", "Bg"];
var atlasIndex = Array.IndexOf(args, "--atlas");
var pageIndex = Array.IndexOf(args, "--page");
var startAtlas = atlasIndex >= 0 && atlasIndex + 1 < args.Length ? args[atlasIndex + 1] : null;
var startPage = pageIndex >= 0 && pageIndex + 1 < args.Length && int.TryParse(args[pageIndex + 1], CultureInfo.InvariantCulture, out var p) ? p - 1 : 0;
if (!DisplayEnvironment.IsAvailable())
{
    Console.Error.WriteLine(DisplayEnvironment.MissingMessage);
    return 2;
}

Resources.RegisterLoader(new BakedFontResourceLoader());
var assets = Resources.Store.Assets.Root;
try
{
    using var window = RaylibWindow.Open("Wild Sigil contact sheet", 1080, 1920, 960);
    RaylibHost? host = null;
    using var renderer = new RaylibRenderer(window, Path.Combine(assets, "Shaders"), () => host?.RootCanvasScale() ?? 1);
    using (host = new RaylibHost(window, renderer, new SilentAudioBackend()))
    {
        Font.Default = Resources.Load<Font>("Fonts/Main");
        SheetScene.Create(atlases, startAtlas, startPage);
        host.FirstFrameDrawn += () => Console.WriteLine("First frame drawn");
        host.Run();
    }
}
catch (WindowUnavailableException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

return 0;
