using ArtKit;

namespace AtlasBuild;

/// <summary>An atlas page laid over the table's felt colour, so translucent sprites can be judged by eye.</summary>
internal static class Preview
{
    public static void Write(RgbaImage page, string file)
    {
        var flat = new RgbaImage(page.Width, page.Height);
        for (var i = 0; i < page.Pixels.Length; i += 4)
        {
            var a = page.Pixels[i + 3] / 255f;
            flat.Pixels[i] = (byte)((page.Pixels[i] * a) + (40 * (1 - a)));
            flat.Pixels[i + 1] = (byte)((page.Pixels[i + 1] * a) + (72 * (1 - a)));
            flat.Pixels[i + 2] = (byte)((page.Pixels[i + 2] * a) + (58 * (1 - a)));
            flat.Pixels[i + 3] = 255;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, flat.EncodePng());
    }
}
