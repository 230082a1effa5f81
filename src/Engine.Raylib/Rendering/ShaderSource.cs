using System.Text;

namespace Engine.Raylib;

/// <summary>
/// Puts together the GLSL of a UI shader from assets/Shaders: the prelude of the GLSL version, one define per
/// enabled keyword, the shared fragment code and the shader's own body. The file of "Game/UI/UIGray" is "UIGray.fs".
/// </summary>
public sealed class ShaderSource(string folder)
{
    public const string VertexFile = "UI.vs";
    public const string CommonFile = "Common.glsl";

    public string Folder { get; } = folder;

    /// <summary>The fragment body's file name for a shader name.</summary>
    public static string FragmentFile(string shaderName) => shaderName[(shaderName.LastIndexOf('/') + 1)..] + ".fs";

    public static bool IsValidKeyword(string keyword) =>
        keyword.Length > 0 && !char.IsAsciiDigit(keyword[0]) && keyword.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    public string Vertex(bool openGlEs) => Prelude(openGlEs) + Read(VertexFile);

    /// <summary>The fragment program; keywords that are not plain identifiers are left out, so no text of a material reaches the compiler.</summary>
    public string Fragment(string shaderName, IEnumerable<string> keywords, bool openGlEs)
    {
        var text = new StringBuilder(Prelude(openGlEs));
        foreach (var keyword in keywords.Where(IsValidKeyword).Order(StringComparer.Ordinal))
        {
            text.Append("#define ").Append(keyword).Append('\n');
        }

        return text.Append(Read(CommonFile)).Append(Read(FragmentFile(shaderName))).ToString();
    }

    /// <summary>
    /// Whether the shader's own program works in texture pixels (offsets or patterns in the texture's size), and so
    /// needs the texture with its finest level: one uploaded without it would change the effect's size.
    /// </summary>
    public bool MeasuresTexturePixels(string shaderName) =>
        Read(FragmentFile(shaderName)).Contains("textureSizeInPixels(", StringComparison.Ordinal);

    public bool Exists(string shaderName) => File.Exists(Path.Combine(Folder, FragmentFile(shaderName)));

    private string Prelude(bool openGlEs) => Read(openGlEs ? "Prelude100.glsl" : "Prelude330.glsl");

    private string Read(string file) => File.ReadAllText(Path.Combine(Folder, file)) + "\n";
}
