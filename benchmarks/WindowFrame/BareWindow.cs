using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace WindowFrame;

/// <summary>
/// The floor the game is measured against: raylib alone, no engine. It opens a resizable window of the given size,
/// optionally draws a picture letterboxed with the game's filtering (mipmaps, trilinear), runs at 60 frames a second
/// and prints the same first-frame line as the game.
/// </summary>
internal static class BareWindow
{
    public static int Run(int width, int height, string? picture, bool multisample)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(multisample ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        RL.InitWindow(width, height, "Bare window");
        RL.SetTargetFPS(60);
        Texture2D texture = default;
        if (picture is not null)
        {
            texture = RL.LoadTexture(picture);
            RL.GenTextureMipmaps(ref texture);
            RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        }

        var first = true;
        while (!RL.WindowShouldClose())
        {
            RL.BeginDrawing();
            RL.ClearBackground(Color.Black);
            if (picture is not null)
            {
                DrawLetterboxed(texture);
            }

            RL.EndDrawing();
            if (first)
            {
                first = false;
                using var process = Process.GetCurrentProcess();
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"First frame drawn {(DateTime.Now - process.StartTime).TotalMilliseconds:F0} ms after process start"));
            }
        }

        RL.CloseWindow();
        return 0;
    }

    private static void DrawLetterboxed(Texture2D texture)
    {
        float windowWidth = RL.GetRenderWidth();
        float windowHeight = RL.GetRenderHeight();
        var scale = MathF.Min(windowWidth / texture.Width, windowHeight / texture.Height);
        var target = new Rectangle((windowWidth - (texture.Width * scale)) / 2, (windowHeight - (texture.Height * scale)) / 2, texture.Width * scale, texture.Height * scale);
        RL.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), target, System.Numerics.Vector2.Zero, 0, Color.White);
    }
}
