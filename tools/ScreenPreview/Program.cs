using Engine;
using ScreenPreview;
using Tools;

// Opens one window of the game in the real window, with sample data, over a throw-away user folder:
//   dotnet run --project tools/ScreenPreview -- --window Panel_Setting [--lang c_german] [--variant NAME]
// Prints "Screen ready: <window>" once the window has been drawn.
var options = PreviewOptions.Parse(args);
var folder = Path.Combine(Path.GetTempPath(), "wild-sigil-preview", Guid.NewGuid().ToString("N"));
var folders = UserFolders.Under(folder);
using var logSink = DesktopLogging.Install(folders, () => Console.Error);
UserStorage.Install(folders);
AnalyticsSdk.Install(folders);
try
{
    return ToolWindow.Run("Wild Sigil screen preview", () => PreviewScene.Open(options));
}
finally
{
    if (Directory.Exists(folder))
    {
        Directory.Delete(folder, recursive: true);
    }
}
