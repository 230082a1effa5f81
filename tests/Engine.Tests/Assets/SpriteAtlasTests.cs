/*
 * Loads sprite atlases from temporary folders and checks names, rectangles, texture coordinates,
 * pages and the handling of bad indexes. An atlas is a JSON index beside a PNG of the same name,
 * with further pages in files numbered from _1. PngHeader writes only the start of an image, which
 * is enough because the tests look at sizes and never at pixels. Each test deletes its folder in a
 * finally block.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Engine.Tests.Assets;

public sealed class SpriteAtlasTests
{
    [Fact]
    public void Sprites_are_found_by_name_with_their_rect_border_and_uvs()
    {
        var folder = Directory.CreateTempSubdirectory("atlas").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "Atlas"));
            File.WriteAllBytes(Path.Combine(folder, "Atlas", "Card.png"), PngHeader(256, 128));
            File.WriteAllText(Path.Combine(folder, "Atlas", "Card.json"), """
                { "sprites": [
                  { "name": "Back", "x": 0, "y": 0, "width": 64, "height": 96 },
                  { "name": "frame", "x": 64, "y": 32, "width": 32, "height": 32, "border": [4, 5, 6, 7], "pivot": [0, 1] } ] }
                """);

            var atlas = new ResourceStore(new AssetFolder(folder)).Load<SpriteAtlas>("Atlas/Card")!;
            Assert.Equal((256, 128), (atlas.Texture.Width, atlas.Texture.Height));
            Assert.Equal(2, atlas.SpriteCount);
            // Asking for a name the index lacks gives null, not an exception.
            Assert.Null(atlas.GetSprite("Front"));
            var frame = atlas.GetSprite("frame")!;
            Assert.Same(atlas.Texture, frame.Texture);
            Assert.Equal(new Vector4(4, 5, 6, 7), frame.Border);
            Assert.Equal(new Vector2(0, 1), frame.Pivot);
            // Index rectangles count y from the top, while UvAt counts from the sprite's bottom
            // left. The frame covers rows 32 to 64, so its bottom edge is v = 64 / 128 and its top
            // edge v = 32 / 128.
            Assert.Equal(new Vector2(64 / 256f, 64 / 128f), frame.UvAt(0, 0));
            Assert.Equal(new Vector2(96 / 256f, 32 / 128f), frame.UvAt(32, 32));
            // Back names no pivot in the index and gets the centre.
            Assert.Equal(new Vector2(0.5f, 0.5f), atlas.GetSprite("Back")!.Pivot);
            Assert.Null(new ResourceStore(new AssetFolder(folder)).Load<SpriteAtlas>("Atlas/Missing"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Sprites_of_further_pages_draw_from_their_own_page()
    {
        var folder = Directory.CreateTempSubdirectory("atlas").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(folder, "Bg.png"), PngHeader(100, 200));
            File.WriteAllBytes(Path.Combine(folder, "Bg_1.png"), PngHeader(50, 80));
            File.WriteAllText(Path.Combine(folder, "Bg.json"), """
                { "pages": 2, "sprites": [
                  { "name": "felt", "x": 0, "y": 0, "width": 100, "height": 200 },
                  { "name": "hall", "page": 1, "x": 0, "y": 0, "width": 50, "height": 80 } ] }
                """);

            var atlas = new ResourceStore(new AssetFolder(folder)).Load<SpriteAtlas>("Bg")!;
            // Page 0 is Bg.png and page 1 is Bg_1.png; a sprite without a "page" entry, such as
            // felt, belongs to page 0.
            Assert.Equal([(100, 200), (50, 80)], atlas.Pages.Select(p => (p.Width, p.Height)));
            Assert.Same(atlas.Pages[0], atlas.GetSprite("felt")!.Texture);
            Assert.Same(atlas.Pages[1], atlas.GetSprite("hall")!.Texture);
            // Coordinates are divided by the sprite's own page size: 50 / 50 and 80 / 80 reach the
            // edges, where the first page's 100 by 200 would give only half the width.
            Assert.Equal(new Vector2(0, 1), atlas.GetSprite("hall")!.UvAt(0, 0));
            Assert.Equal(new Vector2(1, 0), atlas.GetSprite("hall")!.UvAt(50, 80));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("""{ "sprites": [ { "name": "x" } ] }""")]
    [InlineData("""{ "sprites": [ { "name": "x", "page": 1, "x": 0, "y": 0, "width": 1, "height": 1 } ] }""")] // no such page
    [InlineData("""{ "pages": 2, "sprites": [] }""")] // the second page's file is missing
    public void A_malformed_index_is_logged_and_gives_no_atlas(string index)
    {
        var folder = Directory.CreateTempSubdirectory("atlas").FullName;
        var log = new RecordingLogSink();
        // The sink is static, so it is reset in the finally block to keep later tests from logging
        // into this list.
        Log.Sink = log;
        try
        {
            // The first page is valid in each case, which leaves the index or the second page as
            // the cause of the failure.
            File.WriteAllBytes(Path.Combine(folder, "Bad.png"), PngHeader(8, 8));
            File.WriteAllText(Path.Combine(folder, "Bad.json"), index);
            Assert.Null(new ResourceStore(new AssetFolder(folder)).Load<SpriteAtlas>("Bad"));
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Error);
        }
        finally
        {
            Log.Sink = null!;
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Builds the 8-byte signature and one IHDR chunk: length, type, 13 data bytes and checksum
    /// make 25 more, 33 in all. Width and height are big-endian at offsets 16 and 20; the remaining
    /// fields, checksum included, stay zero.
    /// </summary>
    private static byte[] PngHeader(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}
