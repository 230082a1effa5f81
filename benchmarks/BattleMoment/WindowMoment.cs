/*
 * Opens a real window, plays the battle moment there and prints its figures beside two floors. The
 * local Frame function is the single step behind dealing, measuring and waiting, handed to
 * BusyTable and MomentRun as a delegate. The bare replay comes last because it needs the draw list
 * of a moment under way and the frame count of the resting run.
 */
using System.Globalization;
using Engine;
using Engine.Raylib;
using WindowFrame;

namespace BattleMoment;

/// <summary>The busy moment in the window backend, beside the table at rest and bare raylib drawing the moment's quads.</summary>
internal static class WindowMoment
{
    public static int Run(int cycles, string userRoot, string? screenshot)
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        Resources.RegisterLoader(new BakedFontResourceLoader());
        using var window = RaylibWindow.Open("Wild Sigil battle moment", 1080, 1920, 960);
        RaylibHost? host = null;
        // The renderer is built before its host, so the scale is read through a lambda that yields
        // 1 while host is still null.
        using var renderer = new RaylibRenderer(window, Path.Combine(assets, "Shaders"), () => host?.RootCanvasScale() ?? 1);
        using (host = new RaylibHost(window, renderer, new SilentAudioBackend()))
        {
            Log.Sink = new RecordingLogSink();
            Font.Default = BakedFont.Load(Path.Combine(assets, "Fonts", "Main.json"), "Main");
            window.SetTargetFrameRate(0);
            void Frame()
            {
                window.BeginFrame();
                host.RunFrame();
                RaylibWindow.EndFrame();
            }

            var table = BusyTable.Open(seconds => RunFor(seconds, Frame), userRoot);
            var described = table.Describe();
            var (moment, still, stillStats) = new MomentRun(table, Frame, () => renderer.DrawCallsLastFrame).Compare(3, cycles);
            // Compare ends with the table at rest, so a new moment is brought 0.6 s in for the
            // screenshot and the replay.
            table.StartMoment();
            RunFor(0.6, Frame);
            if (screenshot is not null)
            {
                TakeScreenshot(screenshot);
            }

            var replay = new BareReplay(host.DrawList, renderer);
            // Only Frames is called, which counts frames and not game time, so this runner need
            // not step the host or start a moment.
            var bare = new MomentRun(table, () =>
            {
                window.BeginFrame();
                replay.Draw();
                RaylibWindow.EndFrame();
            }, () => 0).Frames(stillStats.Frames);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"busiest battle moment, window {window.Viewport.Width}x{window.Viewport.Height}, {described}, {cycles} moments of {MomentRun.MomentSeconds} s:"));
            Console.WriteLine("  " + moment);
            Console.WriteLine("  " + still);
            Console.WriteLine($"  floor (bare raylib, the moment's quads): {bare.Summary()}");
        }

        return 0;
    }

    private static void RunFor(double seconds, Action frame)
    {
        // Whole frames run until the game clock reaches the end, so the last may overshoot; a
        // frame that did not advance the clock would loop forever.
        var end = Time.ScaledTime + seconds;
        while (Time.ScaledTime < end)
        {
            frame();
        }
    }

    // raylib writes screenshots into the working folder under the bare file name.
    private static void TakeScreenshot(string path)
    {
        var name = Path.GetFileName(path);
        Raylib_cs.Raylib.TakeScreenshot(name);
        File.Move(Path.Combine(Environment.CurrentDirectory, name), path, overwrite: true);
    }
}
