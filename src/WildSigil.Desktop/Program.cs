using Engine;
using Engine.Raylib;
using WildSigil.Desktop;

Log.Sink = new ConsoleLogSink();
if (!DisplayEnvironment.IsAvailable())
{
    Console.Error.WriteLine(DisplayEnvironment.MissingMessage);
    return 2;
}

try
{
    using var window = RaylibWindow.Open("Wild Sigil", 1080, 1920, 960);
    using var host = new RaylibHost(window);
    using var boot = BootScene.Load(Path.Combine(AppContext.BaseDirectory, "assets"));
    host.Drawing += () => boot.Draw(window);
    host.FirstFrameDrawn += () => Console.WriteLine(StartupClock.FirstFrameLine());
    host.Run();
}
catch (WindowUnavailableException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

if (RaylibLog.FatalMessage is { } fatal)
{
    Console.Error.WriteLine("Wild Sigil stopped after a fatal graphics error: " + fatal);
    return 1;
}

return 0;
