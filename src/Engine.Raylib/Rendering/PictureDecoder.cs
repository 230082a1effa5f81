using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Engine.Raylib;

/// <summary>Decodes the image of an engine texture into raylib's memory; null data when it cannot be decoded.</summary>
internal static unsafe class PictureDecoder
{
    public static RlImage Decode(Engine.Texture texture)
    {
        if (texture.SourcePath is { } path)
        {
            return RL.LoadImage(path);
        }

        if (texture.Pixels is { } pixels)
        {
            var image = RL.GenImageColor(texture.Width, texture.Height, Raylib_cs.Color.Blank);
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            pixels.AsSpan().CopyTo(new Span<byte>(image.Data, pixels.Length));
            return image;
        }

        return default;
    }

    /// <summary>The image's mip chain from that level on, the image turned into RGBA first when it is not.</summary>
    public static MipChain ToMipChain(ref RlImage image, int firstLevel)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        }

        return MipChain.Build(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height, firstLevel);
    }

    /// <summary>
    /// The PNG file's mip chain from that level on, or null when it cannot be decoded. The game's own kind of PNG is
    /// read row by row, so that a chain without its finest levels never needs the picture whole; any other goes
    /// through raylib.
    /// </summary>
    public static MipChain? DecodeFile(string path, int firstLevel)
    {
        try
        {
            using var rows = PngRows.Open(path);
            if (rows is not null)
            {
                return MipChain.Build(rows, firstLevel);
            }
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // Left to raylib, whose failure the caller reports.
        }

        var image = RL.LoadImage(path);
        if (image.Data is null)
        {
            return null;
        }

        try
        {
            return ToMipChain(ref image, firstLevel);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
