using Engine;

var folders = UserFolders.FromEnvironment();
using var logSink = DesktopLogging.Install(folders, Console.Error);
UserStorage.Install(folders);

// Until the window backend lands, the executable boots the engine headless for a moment and says so.
using var host = new HeadlessHost();
var boot = new SceneObject("AppInit");
host.StepFrames(3);
Console.WriteLine($"Wild Sigil: headless boot ran {host.Clock.FrameCount} frames with '{boot.Name}'; the desktop window is not built yet.");
