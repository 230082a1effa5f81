using Engine;
using Engine.Raylib;
using WildSigil.Desktop;

DeveloperPanels.ReadSwitch(args);
NativeHeap.ReturnLargeBlocksWhenFreed();
UserFolders folders;
try
{
    folders = UserFolders.FromEnvironment();
    folders.Create();
}
catch (UserFoldersUnavailableException e)
{
    Console.Error.WriteLine(e.Message);
    return 3;
}

using var logSink = DesktopLogging.Install(folders, () => Console.Error);
UserStorage.Install(folders);
AnalyticsSdk.Install(folders);
if (!DisplayEnvironment.IsAvailable())
{
    Console.Error.WriteLine(DisplayEnvironment.MissingMessage);
    return 2;
}

var assets = Resources.Store.Assets;
var exitCode = 0;
Resources.RegisterLoader(new BakedFontResourceLoader());
try
{
    // The boot picture decodes while the window and the graphics device start.
    var prefetch = PicturePrefetch.Start(assets.FindFile(BootScene.LoadingPicturePath, [".png"]) is { } picture ? [picture] : []);
    using var window = RaylibWindow.Open("Wild Sigil", 1080, 1920, 960);
    ScreenCapture.Backend = new RaylibFrameCapture();
    RaylibHost? host = null;
    using var renderer = new RaylibRenderer(window, Path.Combine(assets.Root, "Shaders"), () => host?.RootCanvasScale() ?? 1, prefetch);
    RenderTargets.Backend = renderer.RenderTargets;
    using (host = new RaylibHost(window, renderer, new SilentAudioBackend()))
    {
        // The boot frame draws no text, plays no sound and shows no ad: fonts, the sound device and the installation
        // settings (a file read and parsed) wait until it is on screen.
        Font.LoadDefaultOnFirstUse(() => Resources.Load<Font>("Fonts/Main"));
        var boot = BootScene.Create();
        var startup = GameStartup.Attach(boot, folders.LogFile, line => logSink.Write(LogLevel.Info, line));
        AppInit.FirstScreenShown += prefetch.DiscardUntaken;
        StartupMemory.Attach(boot, renderer);
        if (TestAutoplay.ReadSeed(args) is { } autoplaySeed)
        {
            TestAutoplay.Attach(autoplaySeed, TestAutoplay.ReadByMouse(args), line => logSink.Write(LogLevel.Info, line));
        }

        host.FirstFrameDrawn += () =>
        {
            // Past the log switch: the start-up benchmark and the window tests read this line from the log file.
            logSink.Write(LogLevel.Info, StartupClock.FirstFrameLine());
            var (inputLevel, inputLine) = host.TakeInputEvents();
            logSink.Write(inputLevel, inputLine);
            FirstScreenPictures.Prefetch(prefetch, assets, host.RootCanvasScale());
            ServicesSetup.Install(folders);
            host.UseAudio(RaylibAudioBackend.Open());
        };
        host.Run();
        exitCode = startup.Failed ? StartupFailureNotice.ExitCode : host.QuitExitCode;
    }

    (host.Audio as IDisposable)?.Dispose();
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

return exitCode;
