namespace Engine.Raylib.Tests;

public class RenderingTests
{
    private static readonly ShaderSource Shaders = new(Path.Combine(RepositoryPaths.Assets, "Shaders"));

    [Fact]
    public void Five_textures_share_a_call_and_a_sixth_needs_a_new_one()
    {
        var slots = new TextureSlots();
        Assert.Equal([0, 1, 2, 3, 4], new uint[] { 10, 11, 12, 13, 14 }.Select(slots.Acquire));
        Assert.Equal(2, slots.Acquire(12));
        Assert.Equal(-1, slots.Acquire(15));
        slots.Clear();
        Assert.Equal(0, slots.Acquire(15));
    }

    [Theory]
    [InlineData("Game/UI/Default", "Default.fs")]
    [InlineData("Game/UI/UIGray", "UIGray.fs")]
    [InlineData("Game/GuideMask", "GuideMask.fs")]
    [InlineData("Game/UI/Dissolve", "Dissolve.fs")]
    [InlineData("Game/UI/SoftOutline", "SoftOutline.fs")]
    public void Every_engine_shader_has_its_program(string name, string file)
    {
        Assert.Equal(file, ShaderSource.FragmentFile(name));
        Assert.NotNull(Engine.Shader.Find(name));
        Assert.True(Shaders.Exists(name), name);
    }

    [Fact]
    public void Keywords_become_defines_and_nothing_else_reaches_the_compiler()
    {
        var source = Shaders.Fragment("Game/GuideMask", ["_MASKMODE_RECTANGLE1", "x;\n#line 0", "2D"], openGlEs: false);
        Assert.StartsWith("#version 330", source, StringComparison.Ordinal);
        Assert.Contains("#define _MASKMODE_RECTANGLE1\n", source, StringComparison.Ordinal);
        Assert.DoesNotContain("#line 0", source, StringComparison.Ordinal);
        Assert.DoesNotContain("#define 2D", source, StringComparison.Ordinal);
        Assert.Contains("_ClipParamsA", source, StringComparison.Ordinal);
    }

    [Fact]
    public void The_embedded_fallback_speaks_glsl_es()
    {
        Assert.StartsWith("#version 100", Shaders.Vertex(openGlEs: true), StringComparison.Ordinal);
        Assert.Contains("gl_FragColor", Shaders.Fragment("Game/UI/Default", [], openGlEs: true), StringComparison.Ordinal);
    }
}
