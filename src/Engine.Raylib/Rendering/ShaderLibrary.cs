using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The programs of the UI shaders, one per shader name and set of keywords, compiled on first use.
/// A shader that is missing or fails to compile is reported once and drawn with the default one.
/// </summary>
internal sealed unsafe class ShaderLibrary(ShaderSource source) : IDisposable
{
    private readonly Dictionary<string, ShaderProgram> programs = new(StringComparer.Ordinal);
    private readonly HashSet<string> failed = new(StringComparer.Ordinal);
    private readonly bool openGlEs = Rlgl.GetVersion() == GlVersion.OpenGlEs20;

    // Kept once found: every run of every frame asks for one of the two.
    private ShaderProgram? defaultProgram;
    private ShaderProgram? defaultText;

    /// <summary>The keyword of the text variant of the default program.</summary>
    public const string TextKeyword = "DISTANCE_FIELD_TEXT";

    private const string DefaultTextKey = Engine.Shader.DefaultName + "|" + TextKeyword;

    /// <summary>The program for a material; null means the default shader.</summary>
    public ShaderProgram For(Material? material)
    {
        if (material is null)
        {
            return Default;
        }

        var name = material.Shader.Name;
        var keywords = material.Keywords;
        var key = keywords.Count == 0 ? name : name + "|" + string.Join('|', keywords.Order(StringComparer.Ordinal));
        if (programs.TryGetValue(key, out var program))
        {
            return program;
        }

        return Compile(key, name, keywords) ?? Default;
    }

    public ShaderProgram Default => defaultProgram ??= programs.TryGetValue(Engine.Shader.DefaultName, out var program)
        ? program
        : Compile(Engine.Shader.DefaultName, Engine.Shader.DefaultName, new HashSet<string>()) ?? Fallback();

    /// <summary>
    /// The default program for runs of distance-field text, compiled with <see cref="TextKeyword"/>: it samples a
    /// glyph drawn small four times a pixel. Other runs keep the one-sample program, so only text pays for it.
    /// </summary>
    public ShaderProgram DefaultText => defaultText ??= programs.TryGetValue(DefaultTextKey, out var program)
        ? program
        : Compile(DefaultTextKey, Engine.Shader.DefaultName, new HashSet<string> { TextKeyword }) ?? Default;

    public void Dispose()
    {
        foreach (var program in programs.Values.DistinctBy(p => p.Shader.Id))
        {
            if (program.Shader.Id != Rlgl.GetShaderIdDefault())
            {
                RL.UnloadShader(program.Shader);
            }
        }

        programs.Clear();
        defaultProgram = null;
        defaultText = null;
    }

    private ShaderProgram? Compile(string key, string name, IReadOnlySet<string> keywords)
    {
        if (failed.Contains(key))
        {
            return null;
        }

        if (!source.Exists(name))
        {
            failed.Add(key);
            Log.Error($"No shader program for \"{name}\" in {source.Folder}; drawing with the default shader.");
            return null;
        }

        var shader = RL.LoadShaderFromMemory(source.Vertex(openGlEs), source.Fragment(name, keywords, openGlEs));
        if (!RL.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            failed.Add(key);
            Log.Error($"Shader \"{name}\" did not compile (see the raylib messages above); drawing with the default shader.");
            return null;
        }

        var program = new ShaderProgram(shader) { MeasuresTexturePixels = source.MeasuresTexturePixels(name) };
        programs[key] = program;
        return program;
    }

    /// <summary>raylib's own shader, when even the default UI shader cannot be built: sprites still show, text does not.</summary>
    private ShaderProgram Fallback()
    {
        var program = new ShaderProgram(new Raylib_cs.Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() });
        programs[Engine.Shader.DefaultName] = program;
        return program;
    }
}
