using Engine;
using Engine.Raylib;

namespace Tools;

/// <summary>
/// The window of a developer tool: the game's 1080 × 1920 canvas in a real window, the game font at hand, silent.
/// Prints "First frame drawn" once the first frame is on screen, for the window tests that drive a tool.
/// </summary>
public static class ToolWindow
{
    /// <summary>Runs the window until it is closed, with the scene the callback builds; the exit code of the tool.</summary>
    public static int Run(string title, Action buildScene)
    {
        ArgumentNullException.ThrowIfNull(buildScene);
        if (!DisplayEnvironment.IsAvailable())
        {
            Console.Error.WriteLine(DisplayEnvironment.MissingMessage);
            return 2;
        }

        Resources.RegisterLoader(new BakedFontResourceLoader());
        var assets = Resources.Store.Assets.Root;
        try
        {
            using var window = RaylibWindow.Open(title, 1080, 1920, 960);
            RaylibHost? host = null;
            using var renderer = new RaylibRenderer(window, Path.Combine(assets, "Shaders"), () => host?.RootCanvasScale() ?? 1);
            using (host = new RaylibHost(window, renderer, new SilentAudioBackend()))
            {
                Font.Default = Resources.Load<Font>("Fonts/Main");
                buildScene();
                host.FirstFrameDrawn += () =>
                {
                    Console.WriteLine("First frame drawn");
                    var (inputLevel, inputLine) = host.TakeInputEvents();
                    Log.Write(inputLevel, inputLine);
                };
                host.Run();
            }
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }

        return 0;
    }
}
