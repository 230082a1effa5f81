namespace Engine;

/// <summary>
/// Render targets drawn on the processor, as the window's device would draw them: the source sampled bilinearly at
/// each target pixel's centre (clamped at the edges), then shaded. Only the shaders that colour each pixel by itself
/// have a processor form (the default and the grey one); any other is drawn as the default one, said once in the log.
/// The source must hold its pixels in memory: without a window, pictures from files are never decoded.
/// </summary>
internal sealed class CpuRenderTargets : IRenderTargetBackend
{
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public void Blit(Texture source, RenderTexture target, Material? material)
    {
        var pixels = source.Pixels
            ?? throw new InvalidOperationException($"{source} holds no pixels in memory; without a window only such pictures can be drawn into a render target.");
        var grey = IsGrey(material);
        var scaleX = (float)source.Width / target.Width;
        var scaleY = (float)source.Height / target.Height;
        var output = target.Pixels;
        for (var y = 0; y < target.Height; y++)
        {
            for (var x = 0; x < target.Width; x++)
            {
                var colour = Sample(pixels, source.Width, source.Height, ((x + 0.5f) * scaleX) - 0.5f, ((y + 0.5f) * scaleY) - 0.5f);
                if (grey)
                {
                    var level = ((colour.R * 0.299f) + (colour.G * 0.587f) + (colour.B * 0.114f)) * 0.85f;
                    colour = new Color(level, level, level, colour.A);
                }

                Write(output, ((y * target.Width) + x) * 4, colour);
            }
        }
    }

    private bool IsGrey(Material? material)
    {
        var name = material?.Shader.Name ?? Shader.DefaultName;
        if (name is Shader.DefaultName or Shader.GrayName)
        {
            return name == Shader.GrayName;
        }

        if (reported.Add(name))
        {
            Log.Error($"Shader \"{name}\" has no form without a window; the render target is drawn with the default shader.");
        }

        return false;
    }

    private static Color Sample(byte[] pixels, int width, int height, float x, float y)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var top = Color.LerpUnclamped(Texel(pixels, width, height, x0, y0), Texel(pixels, width, height, x0 + 1, y0), fx);
        var bottom = Color.LerpUnclamped(Texel(pixels, width, height, x0, y0 + 1), Texel(pixels, width, height, x0 + 1, y0 + 1), fx);
        return Color.LerpUnclamped(top, bottom, fy);
    }

    private static Color Texel(byte[] pixels, int width, int height, int x, int y)
    {
        var i = ((Math.Clamp(y, 0, height - 1) * width) + Math.Clamp(x, 0, width - 1)) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    private static void Write(byte[] output, int i, Color colour)
    {
        output[i] = ToByte(colour.R);
        output[i + 1] = ToByte(colour.G);
        output[i + 2] = ToByte(colour.B);
        output[i + 3] = ToByte(colour.A);
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255), 0, 255);
}
