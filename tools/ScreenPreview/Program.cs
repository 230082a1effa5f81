using Engine;
using Engine.Raylib;
using ScreenPreview;

// Opens one window of the game in the real window, with sample data, over a throw-away user folder:
//   dotnet run --project tools/ScreenPreview -- --window Panel_Setting [--lang c_german] [--variant NAME]
// Prints "Screen ready: <window>" once the window has been drawn.
var options = PreviewOptions.Parse(args);
if (!DisplayEnvironment.IsAvailable())
{
    Console.Error.WriteLine(DisplayEnvironment.MissingMessage);
    return 2;
}

var folder = Path.Combine(Path.GetTempPath(), "wild-sigil-preview", Guid.NewGuid().ToString("N"));
var folders = UserFolders.Under(folder);
using var logSink = DesktopLogging.Install(folders, Console.Error);
UserStorage.Install(folders);
AnalyticsSdk.Install(folders);
Resources.RegisterLoader(new BakedFontResourceLoader());
var assets = Resources.Store.Assets.Root;
try
{
    using var window = RaylibWindow.Open("Wild Sigil screen preview", 1080, 1920, 960);
    RaylibHost? host = null;
    using var renderer = new RaylibRenderer(window, Path.Combine(assets, "Shaders"), () => host?.RootCanvasScale() ?? 1);
    using (host = new RaylibHost(window, renderer, new SilentAudioBackend()))
    {
        Font.Default = Resources.Load<Font>("Fonts/Main");
        PreviewScene.Open(options);
        host.FirstFrameDrawn += () => Console.WriteLine("First frame drawn");
        host.Run();
    }
}
catch (WindowUnavailableException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
finally
{
    if (Directory.Exists(folder))
    {
        Directory.Delete(folder, recursive: true);
    }
}

return 0;
