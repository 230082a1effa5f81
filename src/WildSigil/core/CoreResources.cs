/// <summary>Packaged resources as the core loads them: bytes or text by path without extension, none when absent. Tests may serve their own.</summary>
internal static class CoreResources
{
    public static Func<string, byte[]?> LoadBytes { get; set; } = static path => Resources.Load<TextAsset>(path)?.Bytes.ToArray();

    public static Func<string, string?> LoadText { get; set; } = static path => Resources.Load<TextAsset>(path)?.Text;
}
