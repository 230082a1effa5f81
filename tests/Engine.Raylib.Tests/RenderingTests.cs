/*
 * Covers the arithmetic and shader text behind drawing, without opening a window. The first tests
 * measure quads against the texels they show, to decide whether a texture is shrunk and which fine
 * mip levels it can do without. The next build mip chains from raw bytes and check sizes, contents
 * and averaging. The last read the shader sources from the assets and check names, defines and
 * GLSL versions. Quad supplies the geometry for the measuring tests.
 */
using System.Numerics;

namespace Engine.Raylib.Tests;

public class RenderingTests
{
    private static readonly ShaderSource Shaders = new(Path.Combine(RepositoryPaths.Assets, "Shaders"));

    [Theory]
    [InlineData(100, 100, 0, false)] // one screen pixel per texel
    [InlineData(50, 50, 0, true)] // the boot picture in a small window
    [InlineData(200, 200, 0, false)] // enlarged
    [InlineData(99.6f, 99.6f, 0, false)] // layout rounding is not shrinking
    [InlineData(100, 100, 30, false)] // tilted at full size
    [InlineData(50, 50, 30, true)]
    [InlineData(200, 40, 0, true)] // squashed one way only
    public void Quads_drawn_below_their_texture_size_are_told_apart(float width, float height, float degrees, bool smaller)
    {
        // The UV spans undo the 256 × 128 texture size: 100/256 of 256 and 100/128 of 128 are both
        // 100 texels. A width or height of 100 is therefore exactly one pixel per texel.
        var quad = Quad(width, height, degrees, uvWidth: 100f / 256, uvHeight: 100f / 128);
        Assert.Equal(smaller, TextureScale.IsDrawnSmaller(quad, 0, 1, 256, 128));
    }

    [Fact]
    public void Any_quad_of_a_run_drawn_smaller_counts_and_flat_fills_never_do()
    {
        // Half of a 200-texel texture is 100 texels, so the first quad is at full size and the
        // second at a tenth. The count argument decides whether the second is seen.
        ReadOnlySpan<UIVertex> run = [.. Quad(100, 100, 0, 0.5f, 0.5f), .. Quad(10, 10, 0, 0.5f, 0.5f)];
        Assert.False(TextureScale.IsDrawnSmaller(run, 0, 1, 200, 200));
        Assert.True(TextureScale.IsDrawnSmaller(run, 0, 2, 200, 200));
        // With no UV extent the quad covers no texels, so there is nothing to shrink, however
        // small it is.
        Assert.False(TextureScale.IsDrawnSmaller(Quad(5, 5, 0, 0, 0), 0, 1, 1, 1));
    }

    /// <summary>
    /// Each size is set against 100 texels. At 60, level 1 has 50 texels and is enlarged 1.2 times,
    /// which is accepted; at 70 it would be 1.4 times, which is not. At 20, level 2 with 25 texels
    /// still suffices, while level 3 would be too coarse.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(70, 0)]
    [InlineData(60, 1)] // level 1 a little enlarged stands in for level 0
    [InlineData(50, 1)] // level 0 is never sampled at half size
    [InlineData(48, 1)] // the boot picture in its first window
    [InlineData(25, 2)]
    [InlineData(20, 2)]
    [InlineData(200, 0)]
    public void The_finest_levels_a_run_can_do_without_follow_its_largest_quad(float size, int unused)
    {
        // The second quad is a quarter of the size and could do with coarser levels, but it must
        // not win: at size 100 it measures 25, yet the answer stays 0. The tilt of 15 degrees must
        // not change the measure either.
        ReadOnlySpan<UIVertex> run = [.. Quad(size, size, 15, 0.5f, 0.5f), .. Quad(size / 4, size / 4, 0, 0.5f, 0.5f)];
        Assert.Equal(unused, TextureScale.UnusedFineLevels(run, 0, 2, 200, 200));
    }

    /// <summary>
    /// Each side is compared with 100 texels: 400 × 50 is enlarged four times across but halved in
    /// height, and the half decides.
    /// </summary>
    [Theory]
    [InlineData(400, 50, 1)] // a slice stretched sideways is still squeezed to half its height
    [InlineData(50, 400, 1)]
    [InlineData(400, 100, 0)]
    [InlineData(300, 0.001f, 0)] // a hairline: its length alone decides
    public void A_quad_counts_with_the_direction_it_is_squeezed_most(float width, float height, int unused)
    {
        var quad = Quad(width, height, 0, 0.5f, 0.5f);
        // The hairline shows one row of the texture: its lower corners take the UVs of the upper
        // ones, so no texels run down its height and that direction drops out.
        if (height < 1)
        {
            quad[2] = quad[2] with { Uv = quad[1].Uv };
            quad[3] = quad[3] with { Uv = quad[0].Uv };
        }

        Assert.Equal(unused, TextureScale.UnusedFineLevels(quad, 0, 1, 200, 200));
    }

    /// <summary>
    /// Halves are rounded down but not below 1: 5 × 3 becomes 2 × 1, then 1 × 1. The larger side
    /// sets the count, as 1920 needs ten halvings and so eleven levels.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 11, 540, 960, 1, 1)]
    [InlineData(5, 3, 3, 2, 1, 1, 1)]
    [InlineData(1, 1, 1, 1, 1, 1, 1)]
    public void A_mip_chain_halves_down_to_one_pixel(int width, int height, int levels, int secondWidth, int secondHeight, int lastWidth, int lastHeight)
    {
        using var chain = MipChain.Build(new byte[width * height * 4], width, height);
        Assert.Equal(levels, chain.Levels);
        // A one-pixel picture has no second level, so its level 0 is checked instead.
        Assert.Equal((secondWidth, secondHeight), MipChain.LevelSize(width, height, Math.Min(1, levels - 1)));
        Assert.Equal((lastWidth, lastHeight), MipChain.LevelSize(width, height, levels - 1));
        // Four bytes per pixel over all levels; for 5 × 3 that is 60 + 8 + 4 = 72.
        var expectedBytes = Enumerable.Range(0, levels).Sum(l => MipChain.LevelSize(width, height, l).Width * MipChain.LevelSize(width, height, l).Height * 4);
        Assert.Equal(expectedBytes, chain.ByteCount);
    }

    [Theory]
    [InlineData(1, 64, 40)]
    [InlineData(3, 64, 40)]
    [InlineData(9, 64, 40)] // clamped to the coarsest level
    [InlineData(2, 7, 5)]
    public void A_chain_without_its_finest_levels_holds_the_same_coarse_levels(int firstLevel, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            // A row of 64 pixels is 256 bytes, so i * 37 alone would repeat in each row once cut
            // to a byte. The i / 7 term makes the rows differ, and a mixed-up row would show.
            pixels[i] = (byte)((i * 37) + (i / 7));
        }

        using var whole = MipChain.Build(pixels, width, height);
        using var coarse = MipChain.Build(pixels, width, height, firstLevel);
        // The 64 × 40 picture has seven levels, so asking for 9 ends at level 6. One level remains
        // in any case.
        Assert.Equal(Math.Min(firstLevel, whole.Levels - 1), coarse.FirstLevel);
        for (var level = coarse.FirstLevel; level < whole.Levels; level++)
        {
            Assert.True(whole.Level(level).SequenceEqual(coarse.Level(level)), $"level {level}");
        }

        Assert.Equal(whole.ByteCount - Enumerable.Range(0, coarse.FirstLevel).Sum(l => whole.Level(l).Length), coarse.ByteCount);
        // Levels left out must throw rather than return other data. Reading Length gives the
        // lambda an ordinary value to return, which a span cannot be.
        Assert.Throws<ArgumentOutOfRangeException>(() => coarse.Level(coarse.FirstLevel - 1).Length);
    }

    [Fact]
    public void Mip_levels_average_colours_weighted_by_alpha()
    {
        // A 2×2 block: opaque gold over one transparent black pixel, and a 2×2 opaque block of two greys.
        byte[] pixels =
        [
            200, 160, 60, 255, 0, 0, 0, 0, 10, 10, 10, 255, 30, 30, 30, 255,
            200, 160, 60, 255, 200, 160, 60, 255, 10, 10, 10, 255, 30, 30, 30, 255,
        ];
        using var chain = MipChain.Build(pixels, 4, 2);

        // Three opaque golds and one transparent pixel keep the gold unchanged, where a plain
        // average would darken red from 200 to 150. Alpha is averaged plainly: 765 / 4 = 191.
        Assert.Equal(new byte[] { 200, 160, 60, 191, 20, 20, 20, 255 }, chain.Level(1).ToArray());
        // Follows from the two pixels above: red is (200 × 191 + 20 × 255) / (191 + 255) = 97, and
        // alpha is (191 + 255) / 2 = 223.
        Assert.Equal(new byte[] { 97, 80, 37, 223 }, chain.Level(2).ToArray());
        Assert.Equal(pixels, chain.Level(0).ToArray());
    }

    [Theory]
    [InlineData("Game/UI/Default", "Default.fs")]
    [InlineData("Game/UI/UIGray", "UIGray.fs")]
    [InlineData("Game/GuideMask", "GuideMask.fs")]
    [InlineData("Game/UI/Dissolve", "Dissolve.fs")]
    [InlineData("Game/UI/SoftOutline", "SoftOutline.fs")]
    [InlineData("Game/UI/ColorBlur", "ColorBlur.fs")]
    public void Every_engine_shader_has_its_program(string name, string file)
    {
        // The name must be known in three places: the map to a file, the engine's own lookup and
        // the shader folder.
        Assert.Equal(file, ShaderSource.FragmentFile(name));
        Assert.NotNull(Engine.Shader.Find(name));
        Assert.True(Shaders.Exists(name), name);
    }

    // A recolouring shader may draw from a texture uploaded without its finest level; one that offsets or patterns
    // in texture pixels would change its effect's size on it.
    [Theory]
    [InlineData("Game/UI/UIGray", false)]
    [InlineData("Game/UI/Default", false)]
    [InlineData("Game/UI/SoftOutline", true)]
    [InlineData("Game/UI/Dissolve", true)]
    [InlineData("Game/UI/ColorBlur", true)]
    public void Only_shaders_that_work_in_texture_pixels_keep_every_level_of_their_textures(string name, bool measures) =>
        Assert.Equal(measures, Shaders.MeasuresTexturePixels(name));

    [Fact]
    public void Keywords_become_defines_and_nothing_else_reaches_the_compiler()
    {
        // The second keyword holds a line break that would start a directive of its own, and the
        // third begins with a digit, so neither is a valid macro name. Both are left out, while
        // the rest of the program is kept.
        var source = Shaders.Fragment("Game/GuideMask", ["_MASKMODE_RECTANGLE1", "x;\n#line 0", "2D"], openGlEs: false);
        Assert.StartsWith("#version 330", source, StringComparison.Ordinal);
        Assert.Contains("#define _MASKMODE_RECTANGLE1\n", source, StringComparison.Ordinal);
        Assert.DoesNotContain("#line 0", source, StringComparison.Ordinal);
        Assert.DoesNotContain("#define 2D", source, StringComparison.Ordinal);
        Assert.Contains("_ClipParamsA", source, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Game/UI/Default")]
    [InlineData("Game/UI/SoftOutline")]
    [InlineData("Game/UI/Dissolve")]
    [InlineData("Game/UI/ColorBlur")]
    public void Every_fragment_program_samples_one_texture(string name)
    {
        var source = Shaders.Fragment(name, [], openGlEs: false);
        Assert.Contains("uniform sampler2D texture0;", source, StringComparison.Ordinal);
        // This is a plain text search, so even a mention of texture1 in a shader comment would
        // fail it.
        Assert.DoesNotContain("texture1", source, StringComparison.Ordinal);
    }

    [Fact]
    public void The_embedded_fallback_speaks_glsl_es()
    {
        // Version 100 is GLSL ES 1.00, where a fragment shader writes to the built-in
        // gl_FragColor.
        Assert.StartsWith("#version 100", Shaders.Vertex(openGlEs: true), StringComparison.Ordinal);
        Assert.Contains("gl_FragColor", Shaders.Fragment("Game/UI/Default", [], openGlEs: true), StringComparison.Ordinal);
    }

    /// <summary>
    /// Corners run around the quad from the origin, and corner i takes uvs[i]; the hairline test
    /// relies on this order when it copies UVs from corners 0 and 1.
    /// </summary>
    private static UIVertex[] Quad(float width, float height, float degrees, float uvWidth, float uvHeight)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180);
        Vector2[] corners = [new(0, 0), new(width, 0), new(width, height), new(0, height)];
        Vector2[] uvs = [new(0, 0), new(uvWidth, 0), new(uvWidth, uvHeight), new(0, uvHeight)];
        // Turned about the first corner and then moved. Neither step changes the side lengths, so
        // a test's result depends on size and UVs alone.
        return [.. corners.Select((c, i) => new UIVertex(Vector2.Transform(c, turn) + new Vector2(300, 300), uvs[i], Color.White))];
    }
}
