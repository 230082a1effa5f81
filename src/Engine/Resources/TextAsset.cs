using System.Text;

namespace Engine;

/// <summary>A packaged file read whole: its bytes, and the same bytes as UTF-8 text.</summary>
public sealed class TextAsset
{
    private readonly byte[] bytes;
    private string? text;

    public TextAsset(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(bytes);
        Name = name;
        this.bytes = bytes;
    }

    /// <summary>The file name without folder and extension.</summary>
    public string Name { get; }

    public ReadOnlyMemory<byte> Bytes => bytes;

    /// <summary>The bytes decoded as UTF-8, without a leading byte-order mark.</summary>
    public string Text => text ??= Decode(bytes);

    private static string Decode(ReadOnlySpan<byte> content)
    {
        var preamble = Encoding.UTF8.Preamble;
        return Encoding.UTF8.GetString(content.StartsWith(preamble) ? content[preamble.Length..] : content);
    }
}
