/*
 * Decodes the same file twice, through PictureDecoder.DecodeFile and through a full raylib load,
 * and compares the two mip chains byte by byte. A second test cuts a file short and expects null
 * instead of a partial chain.
 */
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Tests;

/// <summary>The row-by-row reading of the game's PNG files gives the same mip levels as decoding them whole.</summary>
public sealed class PictureDecoderTests
{
    [Theory]
    [InlineData("Atlas/Buff.png", 0)]
    [InlineData("Atlas/Buff.png", 1)]
    [InlineData("Atlas/Common.png", 2)]
    [InlineData("Boot/Loading.png", 1)]
    [InlineData("Fonts/NotoSans_0.png", 1)] // grey: read whole by raylib
    public void A_file_read_row_by_row_gives_the_levels_of_the_whole_picture(string file, int firstLevel)
    {
        var path = Path.Combine(RepositoryPaths.Assets, file);
        using var expected = WholePicture(path, firstLevel);
        using var chain = PictureDecoder.DecodeFile(path, firstLevel)!;

        Assert.Equal((expected.Width, expected.Height, expected.FirstLevel, expected.ByteCount), (chain.Width, chain.Height, chain.FirstLevel, chain.ByteCount));
        // Levels keep their absolute numbers, so the loop starts at firstLevel; finer ones are not
        // in the chain.
        for (var level = firstLevel; level < chain.Levels; level++)
        {
            Assert.True(expected.Level(level).SequenceEqual(chain.Level(level)), $"level {level} differs");
        }
    }

    [Theory]
    [InlineData(0.5)] // cut inside the image data
    [InlineData(0.02)] // cut inside the header chunks
    public void A_damaged_file_gives_no_chain(double kept)
    {
        // The random name keeps the cases from overwriting each other's file.
        var damaged = Path.Combine(Path.GetTempPath(), "damaged-" + Guid.NewGuid().ToString("N") + ".png");
        var whole = File.ReadAllBytes(Path.Combine(RepositoryPaths.Assets, "Atlas", "Buff.png"));
        File.WriteAllBytes(damaged, whole[..(int)(whole.Length * kept)]);
        try
        {
            Assert.Null(PictureDecoder.DecodeFile(damaged, 1));
        }
        finally
        {
            File.Delete(damaged);
        }
    }

    private static MipChain WholePicture(string path, int firstLevel)
    {
        var image = RL.LoadImage(path);
        try
        {
            // The image goes in by reference, so the finally block unloads whatever the variable
            // holds after the call, also when the conversion throws.
            return PictureDecoder.ToMipChain(ref image, firstLevel);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
