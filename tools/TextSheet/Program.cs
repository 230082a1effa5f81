using Engine;
using Engine.Raylib;
using TextSheet;

// Opens a window that shows sample texts of the language table in the language the game would choose (from LC_ALL,
// LC_MESSAGES or LANG), each in a box of its own, so that glyph forms, Thai marks and line breaks can be seen:
//   LANG=th_TH.UTF-8 dotnet run --project tools/TextSheet
if (!DisplayEnvironment.IsAvailable())
{
    Console.Error.WriteLine(DisplayEnvironment.MissingMessage);
    return 2;
}

Resources.RegisterLoader(new BakedFontResourceLoader());
var assets = Resources.Store.Assets.Root;
try
{
    using var window = RaylibWindow.Open("Wild Sigil text sheet", 1080, 1920, 960);
    RaylibHost? host = null;
    using var renderer = new RaylibRenderer(window, Path.Combine(assets, "Shaders"), () => host?.RootCanvasScale() ?? 1);
    using (host = new RaylibHost(window, renderer, new SilentAudioBackend()))
    {
        ExcelDataMgr.Instance.InitData();
        Font.Default = Resources.Load<Font>("Fonts/Main");
        var sheet = TextSheetScene.Create();
        host.FirstFrameDrawn += () => Console.WriteLine("First frame drawn");
        Console.WriteLine("Text sheet: " + sheet.Caption);
        host.Run();
    }
}
catch (WindowUnavailableException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

return 0;
