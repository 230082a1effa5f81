using Engine;
using Engine.Raylib;
using ScreenPreview;

// Opens one of the game's windows in the real window with sample data, for looking at a screen's layout:
//   dotnet run --project tools/ScreenPreview -- --screen NAME [--lang c_german] [--level 1003]
// NAME is one of: battle, notice, bubble, win, lastover, over, overwin. The game's files go to a temporary folder.
var options = PreviewOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine("Usage: ScreenPreview --screen " + string.Join('|', PreviewScenarios.Names) + " [--lang LANGUAGE] [--level ID]");
    return 2;
}

if (!DisplayEnvironment.IsAvailable())
{
    Console.Error.WriteLine(DisplayEnvironment.MissingMessage);
    return 2;
}

var folder = Path.Combine(Path.GetTempPath(), "wild-sigil-preview-" + Environment.ProcessId);
var folders = UserFolders.Under(folder);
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
        PreviewScene.Create(options);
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
