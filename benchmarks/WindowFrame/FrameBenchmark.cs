using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Raylib;

namespace WindowFrame;

/// <summary>Draw calls and frame time of a battle-like frame in the window backend.</summary>
internal static class FrameBenchmark
{
    public static int Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) ? n : 300;
        var effects = args.Contains("--effects");
        var shotIndex = Array.IndexOf(args, "--screenshot");
        var screenshot = shotIndex >= 0 && shotIndex + 1 < args.Length ? Path.GetFullPath(args[shotIndex + 1]) : null;
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");

        using var window = RaylibWindow.Open("Wild Sigil frame benchmark", 1080, 1920, 960);
        RaylibHost? host = null;
        using var renderer = new RaylibRenderer(window, Path.Combine(assets, "Shaders"), () => host?.RootCanvasScale() ?? 1);
        using (host = new RaylibHost(window, renderer, new SilentAudioBackend()))
        {
            Font.Default = BakedFont.Load(Path.Combine(assets, "Fonts", "Main.json"), "Main");
            BattleLikeScene.Build(effects);
            window.SetTargetFrameRate(0);
            var calls = new List<int>(frames);
            var times = new List<double>(frames);
            for (var i = 0; i < frames && !window.ShouldClose; i++)
            {
                var start = Stopwatch.GetTimestamp();
                window.BeginFrame();
                host.RunFrame();
                RaylibWindow.EndFrame();
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                calls.Add(renderer.DrawCallsLastFrame);
            }

            if (screenshot is not null)
            {
                Raylib_cs.Raylib.TakeScreenshot(screenshot);
            }

            var list = host.DrawList;
            calls.Sort();
            times.Sort();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"frames {calls.Count}, effects {effects}: draw calls per frame min {calls[0]} median {calls[calls.Count / 2]} max {calls[^1]}; " +
                $"draw list {list.Batches.Length} batches, {list.QuadCount} quads; frame time median {times[times.Count / 2]:F2} ms (window {window.Viewport.Width}x{window.Viewport.Height})"));
        }

        return 0;
    }
}
