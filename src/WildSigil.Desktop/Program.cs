using Engine;
using Engine.Raylib;
using WildSigil.Desktop;

var folders = UserFolders.FromEnvironment();
using var logSink = DesktopLogging.Install(folders, Console.Error);
UserStorage.Install(folders);
AnalyticsSdk.Install(folders);
ServicesSetup.Install(folders);
if (!DisplayEnvironment.IsAvailable())
{
    Console.Error.WriteLine(DisplayEnvironment.MissingMessage);
    return 2;
}

var assets = Resources.Store.Assets.Root;
Resources.RegisterLoader(new BakedFontResourceLoader());
try
{
    using var window = RaylibWindow.Open("Wild Sigil", 1080, 1920, 960);
    ScreenCapture.Backend = new RaylibFrameCapture();
    var audio = RaylibAudioBackend.Open();
    RaylibHost? host = null;
    using var renderer = new RaylibRenderer(window, Path.Combine(assets, "Shaders"), () => host?.RootCanvasScale() ?? 1);
    using (host = new RaylibHost(window, renderer, audio))
    {
        Font.Default = Resources.Load<Font>("Fonts/Main");
        BootScene.Create();
        host.FirstFrameDrawn += () => Console.WriteLine(StartupClock.FirstFrameLine());
        host.Run();
    }

    (audio as IDisposable)?.Dispose();
}
catch (WindowUnavailableException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
{
    // A damaged or missing packaged file: said once, in the log file as well, rather than as a bare crash.
    Log.Exception(e, "Wild Sigil could not start");
    return 1;
}

if (RaylibLog.FatalMessage is { } fatal)
{
    Console.Error.WriteLine("Wild Sigil stopped after a fatal graphics error: " + fatal);
    return 1;
}

return 0;
