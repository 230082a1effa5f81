/*
 * Times a scene drawn through the engine, then the draw list it left behind replayed by bare
 * raylib, and prints both results. Run sets up window, renderer and host, and passes each drawing
 * action to the same Measure loop, so the two figures differ only in what is drawn between
 * BeginFrame and EndFrame. The engine run must come first, because the replay is built from the
 * host's draw list.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Raylib;

namespace WindowFrame;

/// <summary>
/// A battle-like frame in the window backend: wall and CPU time per frame (p50, p99), managed allocation per frame and
/// draw calls, beside the floor measured in the same run: the same quads drawn by bare raylib.
/// </summary>
internal static class FrameBenchmark
{
    private const int WarmUpFrames = 60;

    public static int Run(string[] args)
    {
        // The frame count is read from the first argument only; anything unparsable there, such as
        // a leading --effects, gives 300.
        var frames = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) ? n : 300;
        var effects = args.Contains("--effects");
        var shotIndex = Array.IndexOf(args, "--screenshot");
        var screenshot = shotIndex >= 0 && shotIndex + 1 < args.Length ? Path.GetFullPath(args[shotIndex + 1]) : null;
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");

        using var window = RaylibWindow.Open("Wild Sigil frame benchmark", 1080, 1920, 960);
        // Renderer and host need each other: the renderer's scale callback captures this variable,
        // and yields 1 until the host is assigned.
        RaylibHost? host = null;
        using var renderer = new RaylibRenderer(window, Path.Combine(assets, "Shaders"), () => host?.RootCanvasScale() ?? 1);
        using (host = new RaylibHost(window, renderer, new SilentAudioBackend()))
        {
            Font.Default = BakedFont.Load(Path.Combine(assets, "Fonts", "Main.json"), "Main");
            BattleLikeScene.Build(effects);
            // Zero lifts raylib's frame cap; otherwise its waiting would count as wall time.
            window.SetTargetFrameRate(0);
            var engine = Measure(window, frames, host.RunFrame);
            // Taken before the replay gets the same renderer, so the count belongs to the engine's
            // last frame.
            var calls = renderer.DrawCallsLastFrame;
            if (screenshot is not null)
            {
                TakeScreenshot(screenshot);
            }

            var list = host.DrawList;
            var replay = new BareReplay(list, renderer);
            var floor = Measure(window, frames, replay.Draw);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"battle-like frame, effects {effects}, {engine.Frames} frames after {WarmUpFrames} warm-up (window {window.Viewport.Width}x{window.Viewport.Height}):"));
            Console.WriteLine($"  engine: {engine.Summary()}; {calls} draw calls, draw list {list.Batches.Length} batches, {list.QuadCount} quads");
            Console.WriteLine($"  floor (bare raylib, same quads): {floor.Summary()}");
        }

        return 0;
    }

    private static FrameStats Measure(RaylibWindow window, int frames, Action draw)
    {
        var stats = new FrameStats(frames);
        // With 300 frames the loop runs 360 times and records indices 60 to 359. Closing the
        // window ends it early, so fewer samples may be held than were asked for.
        for (var i = 0; i < WarmUpFrames + frames && !window.ShouldClose; i++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var cpu = ProcessCpu.Milliseconds();
            var start = Stopwatch.GetTimestamp();
            window.BeginFrame();
            draw();
            RaylibWindow.EndFrame();
            var wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // The CPU figure covers the whole process, so with several busy threads it can exceed
            // the wall time.
            var used = ProcessCpu.Milliseconds() - cpu;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (i >= WarmUpFrames)
            {
                stats.Add(wall, used, allocated);
            }
        }

        return stats;
    }

    // raylib writes screenshots into the working folder under the bare file name.
    private static void TakeScreenshot(string path)
    {
        var name = Path.GetFileName(path);
        Raylib_cs.Raylib.TakeScreenshot(name);
        // The shot is moved from the working folder to the requested path, replacing a file
        // already there.
        File.Move(Path.Combine(Environment.CurrentDirectory, name), path, overwrite: true);
    }
}
