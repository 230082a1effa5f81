/*
 * Spreads colour outwards from visible pixels into fully transparent ones, changing the image in
 * place and leaving alpha at zero. Each ring fills the unknown pixels that touch a known one, then
 * marks them known so the next ring can build on them. With no rings, or no visible pixel, nothing
 * changes.
 */
namespace ArtKit;

/// <summary>Gives fully transparent pixels the mean colour of their non-transparent neighbours, a few rings deep.</summary>
internal static class PixelBleed
{
    public static void Fill(RgbaImage image, int rings)
    {
        var width = image.Width;
        var height = image.Height;
        var pixels = image.Pixels;
        var known = new bool[width * height];
        for (var i = 0; i < known.Length; i++)
        {
            // Any alpha above zero counts as known, so even faint pixels keep their colour and
            // pass it on.
            known[i] = pixels[(i * 4) + 3] != 0;
        }

        // Pixels filled in the current ring wait here until the scan ends. Marking them at once
        // would let colour run along the scan direction and make the result depend on it.
        var next = new List<int>();
        for (var ring = 0; ring < rings; ring++)
        {
            next.Clear();
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var index = (y * width) + x;
                    if (known[index])
                    {
                        continue;
                    }

                    int r = 0, g = 0, b = 0, count = 0;
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            var nx = x + dx;
                            var ny = y + dy;
                            // Skips positions outside the image and unknown neighbours. The centre
                            // pixel drops out too, being unknown itself.
                            if (nx < 0 || ny < 0 || nx >= width || ny >= height || !known[(ny * width) + nx])
                            {
                                continue;
                            }

                            var n = ((ny * width) + nx) * 4;
                            r += pixels[n];
                            g += pixels[n + 1];
                            b += pixels[n + 2];
                            count++;
                        }
                    }

                    if (count > 0)
                    {
                        // Integer division rounds the mean down, so reds of 10 and 13 give 11. The
                        // alpha byte is not written.
                        pixels[index * 4] = (byte)(r / count);
                        pixels[(index * 4) + 1] = (byte)(g / count);
                        pixels[(index * 4) + 2] = (byte)(b / count);
                        next.Add(index);
                    }
                }
            }

            foreach (var index in next)
            {
                known[index] = true;
            }
        }
    }
}
