using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>A compiled UI shader variant with the locations of its uniforms, looked up once by name.</summary>
internal sealed class ShaderProgram
{
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);

    public ShaderProgram(Raylib_cs.Shader shader)
    {
        Shader = shader;
        ScreenParamsLocation = Location("_ScreenParams");
        CanvasScaleLocation = Location("_CanvasScale");
    }

    public Raylib_cs.Shader Shader { get; }

    public int ScreenParamsLocation { get; }

    public int CanvasScaleLocation { get; }

    /// <summary>The program works in texture pixels: its textures keep every level (see <see cref="ShaderSource.MeasuresTexturePixels"/>).</summary>
    public bool MeasuresTexturePixels { get; init; }

    /// <summary>The uniform's location, -1 when the program has none of that name.</summary>
    public int Location(string uniform)
    {
        if (!locations.TryGetValue(uniform, out var location))
        {
            location = RL.GetShaderLocation(Shader, uniform);
            locations[uniform] = location;
        }

        return location;
    }

    public void SetFloat(int location, float value)
    {
        if (location >= 0)
        {
            RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
        }
    }

    public void SetVector(int location, Vector4 value)
    {
        if (location >= 0)
        {
            RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);
        }
    }
}
